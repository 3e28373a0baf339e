using Hookline.Content.Art;

namespace Hookline.Content.Characters;

/// <summary>The colours of one rider: skin, hair, outfit, board and the helmet of a rival.</summary>
public readonly record struct RiderLook(Color Skin, Color Hair, Color Outfit, Color Board, Color? Helmet = null);

/// <summary>
/// The rider's own features on top of the stock model: a large round head with eyes and hair (readable at
/// phone size), hands, shoes, the hand the rope leaves from and, for rivals, a helmet in their colour.
/// </summary>
public static class RiderFeatures
{
    public const string Hand = CharacterModel.ArmR + "/Hand";
    const float HeadSize = 0.5f;
    const float HeadCentre = 0.22f;
    static readonly Color Eye = Color.Hex("#1E2230");
    static readonly Color Cheek = Color.Hex("#FF8A8A");
    static readonly Color Shoe = Color.Hex("#F7F7F2");

    public static void Add(RiderRig rig, RiderLook look)
    {
        Face(rig.Head, look);
        foreach (var arm in new[] { rig.ArmL, rig.ArmR })
            Prims.Part(arm, "Fist", PrimitiveMesh.Sphere, new Vector3(0f, -0.62f, 0f), new Vector3(0.15f), Palette.Mat(look.Skin));
        foreach (var leg in new[] { rig.LegL, rig.LegR })
            Prims.Box(leg, "Shoe", new Vector3(0f, -0.72f, 0.05f), new Vector3(0.17f, 0.1f, 0.28f), Shoe);
        var hand = new GameObject("Hand", rig.ArmR);
        hand.transform.localPosition = new Vector3(0f, -0.66f, 0f);
        if (look.Helmet.HasValue) Helmet(rig.Head, look.Helmet.Value);
    }

    static void Face(Transform head, RiderLook look)
    {
        Prims.Part(head, "Face", PrimitiveMesh.Sphere, new Vector3(0f, HeadCentre, 0f), new Vector3(HeadSize), Palette.Mat(look.Skin));
        Prims.Part(head, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, HeadCentre + 0.06f, -0.04f), new Vector3(0.53f, 0.44f, 0.5f), Palette.Mat(look.Hair));
        foreach (var side in new[] { -1f, 1f })
        {
            Prims.Part(head, "Eye", PrimitiveMesh.Sphere, new Vector3(side * 0.1f, HeadCentre + 0.01f, 0.22f), new Vector3(0.075f, 0.1f, 0.05f), Palette.Mat(Eye));
            Prims.Part(head, "Cheek", PrimitiveMesh.Sphere, new Vector3(side * 0.16f, HeadCentre - 0.07f, 0.18f), new Vector3(0.08f, 0.05f, 0.04f), Palette.Mat(Cheek));
        }
    }

    static void Helmet(Transform head, Color color)
    {
        Prims.Part(head, "Helmet", PrimitiveMesh.Sphere, new Vector3(0f, HeadCentre + 0.07f, -0.02f), new Vector3(0.56f, 0.46f, 0.56f), Palette.Mat(color));
        Prims.Box(head, "Helmet_Stripe", new Vector3(0f, HeadCentre + 0.3f, -0.02f), new Vector3(0.1f, 0.04f, 0.5f), Palette.LaneMark);
    }
}
