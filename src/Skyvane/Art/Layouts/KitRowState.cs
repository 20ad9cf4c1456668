namespace Skyvane.Art.Layouts;

/// <summary>How a list row shows its state at a glance.</summary>
public enum KitRowState
{
    /// <summary>Nothing to do yet: the plain row.</summary>
    Normal,

    /// <summary>Ready to claim: a gold edge.</summary>
    Claimable,

    /// <summary>Done: dimmed, with a tick.</summary>
    Claimed,

    /// <summary>Not open yet: greyed, with a lock badge.</summary>
    Locked,
}
