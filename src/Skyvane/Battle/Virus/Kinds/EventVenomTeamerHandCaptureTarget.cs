/*
 * Keeps its listeners in one delegate and calls them in the order they were added; with none
 * attached the field is null and Invoke does nothing.
 */
namespace Skyvane.Battle.Virus;

/// <summary>A teamer hand touched a virus it may catch.</summary>
public sealed class EventVenomTeamerHandCaptureTarget
{
    private Action<VenomCommon, VenomTeamerHand>? _listeners;

    public void AddListener(Action<VenomCommon, VenomTeamerHand> listener) => _listeners += listener;

    public void RemoveListener(Action<VenomCommon, VenomTeamerHand> listener) => _listeners -= listener;

    public void Invoke(VenomCommon venom, VenomTeamerHand hand) => _listeners?.Invoke(venom, hand);
}
