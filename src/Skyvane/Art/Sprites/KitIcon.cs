/*
 * Identifies each icon by an implicit number counted from Coin at 0, so inserting or reordering
 * names renumbers those that follow.
 */
namespace Skyvane.Art.Sprites;

/// <summary>The interface's drawn icons (<see cref="IconArt.Get"/>).</summary>
public enum KitIcon
{
    Coin,
    Diamond,
    GiftBox,
    Lightning,
    Clock,
    Shield,
    Magnet,
    Lock,
    Speaker,
    SpeakerOff,
    Vibration,
    Gear,
    Home,
    Map,
    Wheel,
    Crown,
    Star,
    StarEmpty,
    Play,
    Check,
}
