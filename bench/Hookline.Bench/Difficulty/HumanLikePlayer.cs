using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Game;

namespace Hookline.Bench.Difficulty;

/// <summary>
/// A scripted player that plays like a person with a mouse: once the rope is free it reacts after a
/// reaction delay, picks an anchor it can see on screen 8 to 25 units ahead (roughly the nearest, now
/// and then a wrong one), and clicks where that anchor was a moment earlier (the hand lags the eye)
/// with an aim error of a few pixels. A miss leaves the rope free, so it reacts again; a rope that holds it
/// for long without letting go (towed behind a car) is treated as free. At the finish it clicks the pull at
/// a steady human rate.
/// </summary>
sealed class HumanLikePlayer
{
    const float MinAhead = 8f;
    const float MaxAhead = 25f;
    /// <summary>The top of the screen holds the progress bar; nobody aims there.</summary>
    const float ScreenTopShare = 0.85f;
    const float FinishTapInterval = 0.3f;
    /// <summary>How far the chosen anchor's distance may be misjudged when comparing candidates.</summary>
    const float JudgementNoise = 4f;

    public sealed record Profile(float MinReaction, float MaxReaction, float HandLag, float AimErrorPixels, float WrongChoiceChance, float TowPatience)
    {
        /// <summary>Reacts in 0.25 to 0.5 s, aims within about 5 px, picks a wrong anchor one time in eight, looks for another rope after 1.5 s on one.</summary>
        public static readonly Profile Casual = new(0.25f, 0.5f, 0.1f, 5f, 0.125f, 1.5f);

        /// <summary>A practised player: reacts in 0.18 to 0.3 s, aims within about 3 px, picks a wrong anchor one time in twenty, leaves a tow after 1 s.</summary>
        public static readonly Profile Skilled = new(0.18f, 0.3f, 0.06f, 3f, 0.05f, 1f);
    }

    readonly Profile profile;
    readonly Random rng;
    readonly List<HookAnchor> visible = new();
    float lookAt = -1f;
    float clickAt = -1f;
    float hookedSince;
    HookAnchor? holding;
    Vector2 aim;

    public HumanLikePlayer(Profile profile, int seed)
    {
        this.profile = profile;
        rng = new Random(seed);
    }

    public void Reset() => lookAt = clickAt = -1f;

    /// <summary>The click of this frame at <paramref name="now"/>, if any.</summary>
    public bool TryClick(Player_Control player, Camera cam, float now, out Vector2 click)
    {
        click = default;
        if (player.ended) return FinishClick(now, out click);
        if (HeldByRope(player.grapple, now))
        {
            Reset();
            return false;
        }
        if (lookAt < 0f && clickAt < 0f)
        {
            float reaction = Between(profile.MinReaction, profile.MaxReaction);
            lookAt = now + reaction - profile.HandLag;
            return false;
        }
        if (lookAt >= 0f && now >= lookAt) Look(player, cam, now);
        if (clickAt < 0f || now < clickAt) return false;
        clickAt = -1f;
        click = aim;
        return true;
    }

    /// <summary>True while a rope holds the player and has not held it longer than the player's patience.</summary>
    bool HeldByRope(Player_Hook hook, float now)
    {
        if (!hook.hooked)
        {
            holding = null;
            return false;
        }
        if (!ReferenceEquals(holding, hook.anchor))
        {
            holding = hook.anchor;
            hookedSince = now;
        }
        return now - hookedSince < profile.TowPatience;
    }

    bool FinishClick(float now, out Vector2 click)
    {
        click = new Vector2(Screen.width * 0.5f, Screen.height * 0.45f);
        if (clickAt >= 0f && now < clickAt) return false;
        clickAt = now + FinishTapInterval * Between(0.8f, 1.2f);
        return true;
    }

    /// <summary>Chooses an anchor and fixes the aim; with nothing in sight it looks again a little later.</summary>
    void Look(Player_Control player, Camera cam, float now)
    {
        lookAt = -1f;
        var anchor = Choose(player, cam);
        if (anchor == null)
        {
            lookAt = now + Between(0.1f, 0.2f);
            return;
        }
        var s = cam.WorldToScreenPoint(anchor.transform.position);
        aim = new Vector2(s.X, s.Y) + Gaussian2() * profile.AimErrorPixels;
        clickAt = now + profile.HandLag;
    }

    HookAnchor? Choose(Player_Control player, Camera cam)
    {
        CollectVisible(player, cam);
        if (visible.Count == 0) return null;
        if (rng.NextDouble() < profile.WrongChoiceChance) return visible[rng.Next(visible.Count)];
        HookAnchor? best = null;
        float bestScore = float.MaxValue;
        var p = player.transform.position;
        foreach (var a in visible)
        {
            float score = Vector3.Distance(a.transform.position, p) + Between(0f, JudgementNoise);
            if (score < bestScore) { bestScore = score; best = a; }
        }
        return best;
    }

    void CollectVisible(Player_Control player, Camera cam)
    {
        visible.Clear();
        var p = player.transform.position;
        foreach (var a in Scene_Search.InScene<HookAnchor>(player.gameObject.scene))
        {
            if (!a.gameObject.activeInHierarchy || ReferenceEquals(a, holding)) continue;
            var d = a.transform.position - p;
            if (d.Z < MinAhead || d.Z > MaxAhead) continue;
            var s = cam.WorldToScreenPoint(a.transform.position);
            if (s.Z <= 0f || s.X < 0f || s.X > Screen.width || s.Y < 0f || s.Y > Screen.height * ScreenTopShare) continue;
            visible.Add(a);
        }
    }

    float Between(float min, float max) => min + (max - min) * (float)rng.NextDouble();

    /// <summary>A standard normal pair (Box-Muller).</summary>
    Vector2 Gaussian2()
    {
        double r = Math.Sqrt(-2.0 * Math.Log(1.0 - rng.NextDouble()));
        double t = 2.0 * Math.PI * rng.NextDouble();
        return new Vector2((float)(r * Math.Cos(t)), (float)(r * Math.Sin(t)));
    }
}
