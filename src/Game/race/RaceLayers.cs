namespace Hookline.Game;

/// <summary>
/// The physics layers the race relies on. Hook anchors carry colliders on <see cref="Anchors"/>, which
/// the touch probe and the rivals' search query; traffic bodies sit on <see cref="Traffic"/>.
/// </summary>
public static class RaceLayers
{
    public const int Traffic = 8;
    public const int Anchors = 9;
    public const int Player = 10;
    public const int Racers = 11;
    public const int Triggers = 12;

    /// <summary>Names the layers (idempotent); content calls it before building scenes.</summary>
    public static void Name()
    {
        LayerMask.SetLayerName(Traffic, "Traffic");
        LayerMask.SetLayerName(Anchors, "Anchors");
        LayerMask.SetLayerName(Player, "Player");
        LayerMask.SetLayerName(Racers, "Racers");
        LayerMask.SetLayerName(Triggers, "Triggers");
    }

    public static int Mask(int layer) => 1 << layer;
}
