using Hookline.Content.Art;

namespace Hookline.Content.Characters;

/// <summary>
/// The looks of boards and speed trails. A board stands under the rider's feet at the model's origin; a trail
/// item adds a pair of trails at the board's tail ends, which join the character's speed trails.
/// </summary>
public static class Gear
{
    public const string StockSkateboard = CharacterModel.Skateboard;
    public const string StockSurfboard = CharacterModel.Surfboard;
    static readonly string[] StockTrails = { "Trail_L", "Trail_R" };
    const float DeckHeight = 0.12f;

    /// <summary>An object the stock model already has (the classic boards).</summary>
    public static ItemLook Stock(string name) => rig => new[] { rig.Stock(name) };

    public static ItemLook StockTrail() => rig => StockTrails.Select(rig.Stock).ToArray();

    public static ItemLook Trail(Color head, Color tail) => rig =>
    {
        var pair = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("Speed_" + StockTrails[i], rig.Model);
            go.transform.localPosition = new Vector3(i == 0 ? -0.35f : 0.35f, 0.15f, -0.5f);
            var trail = go.AddComponent<TrailRenderer>();
            trail.time = 0.45f;
            trail.startWidth = 0.24f;
            trail.startColor = head.WithAlpha(0.9f);
            trail.endColor = tail.WithAlpha(0f);
            rig.Trails.Add(trail);
            pair[i] = go;
        }
        return pair;
    };

    /// <summary>A skateboard: a deck (with a stripe along it when given) on two axles of wheels.</summary>
    public static ItemLook Skateboard(string name, Color deck, Color wheels, Color? stripe = null, float length = 1.1f) => rig =>
    {
        var board = new GameObject(name, rig.Model);
        Prims.Part(board.transform, "Deck", PrimitiveMesh.Cube, new Vector3(0f, DeckHeight, 0f), new Vector3(0.34f, 0.05f, length), Palette.Mat(deck));
        foreach (var end in new[] { -1f, 1f })
            Prims.Part(board.transform, "Kick", PrimitiveMesh.Cube, new Vector3(0f, DeckHeight + 0.03f, end * (length * 0.5f + 0.06f)), new Vector3(0.3f, 0.05f, 0.16f), Palette.Mat(deck), Quat.Euler(end * -20f, 0f, 0f));
        if (stripe.HasValue)
            Prims.Part(board.transform, "Stripe", PrimitiveMesh.Cube, new Vector3(0f, DeckHeight + 0.03f, 0f), new Vector3(0.1f, 0.02f, length * 0.8f), Palette.Mat(stripe.Value));
        foreach (var z in new[] { -length * 0.35f, length * 0.35f })
            Prims.Wheel(board.transform, "Wheels", new Vector3(0f, 0.05f, z), 0.1f, 0.38f).GetComponent<MeshRenderer>().material = Palette.Mat(wheels);
        return new[] { board };
    };

    /// <summary>A glowing board floating without wheels.</summary>
    public static ItemLook Hoverboard(string name, Color glow) => rig =>
    {
        var board = new GameObject(name, rig.Model);
        Prims.Part(board.transform, "Deck", PrimitiveMesh.Cylinder, new Vector3(0f, DeckHeight + 0.02f, 0f), new Vector3(0.5f, 0.03f, 1.15f), Palette.Mat(Palette.Kerb));
        Prims.Part(board.transform, "Glow", PrimitiveMesh.Cylinder, new Vector3(0f, DeckHeight - 0.03f, 0f), new Vector3(0.38f, 0.03f, 0.95f), Palette.Mat(glow, emission: glow));
        return new[] { board };
    };

    /// <summary>A surfboard: a long flat ellipse with a stripe; a fin stands up at its tail when asked.</summary>
    public static ItemLook Surfboard(string name, Color board, Color stripe, bool fin = false) => rig =>
    {
        var surf = new GameObject(name, rig.Model);
        Prims.Part(surf.transform, "Board", PrimitiveMesh.Sphere, new Vector3(0f, 0.1f, 0.1f), new Vector3(0.6f, 0.08f, 2.0f), Palette.Mat(board));
        Prims.Part(surf.transform, "Stripe", PrimitiveMesh.Cube, new Vector3(0f, 0.14f, 0.1f), new Vector3(0.1f, 0.02f, 1.5f), Palette.Mat(stripe));
        if (fin)
            Prims.Part(surf.transform, "Fin", PrimitiveMesh.Cone, new Vector3(0f, 0.3f, -0.75f), new Vector3(0.06f, 0.36f, 0.3f), Palette.Mat(board), Quat.Euler(-20f, 0f, 0f));
        return new[] { surf };
    };
}
