/*
 * Carries on/off requests from the effect buttons to the effects, so neither side holds a
 * reference to the other. Explode and LightFlare subscribe in Start and leave in OnDestroy; a
 * raise calls the current handlers one after another before it returns.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus.EventCenter;

public delegate void LightFlareHandler(bool on);

public delegate void ExplodeHandler(bool on);

/// <summary>The effect buttons' events: the lens flares and the exploded view switched on or off. One per world.</summary>
public sealed class UIEvent
{
    private readonly HandlerList<LightFlareHandler> lightFlareEvent = new();
    private readonly HandlerList<ExplodeHandler> explodeEvent = new();

    public static UIEvent Of(World world) => world.Shared<UIEvent>();

    public void SubscribeLightFlare(LightFlareHandler handler) => lightFlareEvent.Add(handler);

    public void UnsubscribeLightFlare(LightFlareHandler handler) => lightFlareEvent.Remove(handler);

    public void RaiseLightFlare(bool on) => lightFlareEvent.Raise(h => h(on));

    public void SubscribeExplode(ExplodeHandler handler) => explodeEvent.Add(handler);

    public void UnsubscribeExplode(ExplodeHandler handler) => explodeEvent.Remove(handler);

    /// <summary>
    /// Receivers treat the flag differently: Explode ignores it and toggles, LightFlare reacts only
    /// to true while opened.
    /// </summary>
    public void RaiseExplode(bool on) => explodeEvent.Raise(h => h(on));
}
