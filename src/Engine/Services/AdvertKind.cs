namespace Hookline.Engine.Services;

public enum AdvertKind { Interstitial, Rewarded }

/// <summary>
/// How the local advert card ends when nobody closes it. <see cref="Complete"/>: it runs its countdown to
/// the end (the window's player may still close it early). <see cref="Skip"/>: it closes as soon as it
/// may. <see cref="None"/>: no advert is available: a rewarded request reports not completed and an
/// interstitial completes, both at once.
/// </summary>
public enum AdsOutcome { Complete, Skip, None }
