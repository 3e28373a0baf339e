/*
 * Supplies the looks that CatalogueItems attaches to clothing and headwear. Each public method
 * only captures its colours and returns a delegate; the parts are made when that delegate runs
 * with a rider's rig. Clothing goes through Shells, which returns a separate object for each limb,
 * while most accessories go through Group, which returns one holder. All parts are children of a
 * limb and placed in its space, so they follow the limb's movement.
 */
using Hookline.Content.Art;

namespace Hookline.Content.Characters;

/// <summary>
/// The looks of wearable items: suits (shells a little larger than the body they cover), headwear, capes,
/// backpacks, and combinations of them. Shells of combined outfits sit outside those of plain suits.
/// </summary>
public static class Outfits
{
    /// <summary>
    /// Growth is added to a shell's size. A plain shirt is 0.44 + 0.03 = 0.47 wide and an outfit's
    /// is 0.495, so the outfit encloses the suit instead of sharing its surface.
    /// </summary>
    const float SuitGrowth = 0.03f;
    const float CombineGrowth = 0.055f;
    /// <summary>
    /// Height in the head's space from which the crown and the ears are measured; changing it moves
    /// both.
    /// </summary>
    const float HeadTop = 0.47f;

    /// <summary>A shirt with short sleeves and trousers.</summary>
    public static ItemLook Suit(Color top, Color pants) => rig => Shells(rig, top, pants, SuitGrowth, longSleeves: false);

    /// <summary>Several looks worn together as one item.</summary>
    public static ItemLook Combine(params ItemLook[] looks) => rig => looks.SelectMany(look => look(rig)).ToArray();

    /// <summary>
    /// Returns six objects: shirt, pants, two sleeves and two trouser legs. They hang on different
    /// limbs, so no single holder could switch them, and each one has to be in the result.
    /// </summary>
    static GameObject[] Shells(RiderRig rig, Color top, Color pants, float growth, bool longSleeves)
    {
        var topMat = Palette.Mat(top);
        var pantsMat = Palette.Mat(pants);
        var parts = new List<GameObject>
        {
            Prims.Part(rig.Torso, "Shirt", PrimitiveMesh.Cube, new Vector3(0f, 0.27f, 0f), new Vector3(0.44f, 0.5f, 0.26f) + new Vector3(growth), topMat),
            Prims.Part(rig.Hips, "Pants", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.4f, 0.22f, 0.25f) + new Vector3(growth), pantsMat),
        };
        // The two sleeves start from different base widths, so the layering is tighter here than
        // elsewhere: long is 0.12 + 0.055 = 0.175, short is 0.14 + 0.03 = 0.17. Lowering
        // CombineGrowth to 0.05 would make them equal. Growth widens the sleeve but leaves its
        // length alone.
        foreach (var arm in new[] { rig.ArmL, rig.ArmR })
            parts.Add(longSleeves
                ? Prims.Part(arm, "Sleeve", PrimitiveMesh.Capsule, new Vector3(0f, -0.27f, 0f), new Vector3(0.12f + growth, 0.29f, 0.12f + growth), topMat)
                : Prims.Part(arm, "Sleeve", PrimitiveMesh.Capsule, new Vector3(0f, -0.12f, 0f), new Vector3(0.14f + growth, 0.15f, 0.14f + growth), topMat));
        foreach (var leg in new[] { rig.LegL, rig.LegR })
            parts.Add(Prims.Part(leg, "Trouser", PrimitiveMesh.Capsule, new Vector3(0f, -0.34f, 0f), new Vector3(0.15f + growth, 0.35f, 0.15f + growth), pantsMat));
        return parts.ToArray();
    }

    /// <summary>
    /// The brim is a darker shade computed from the cap's colour, so one argument colours both.
    /// Positive z is the front of the head.
    /// </summary>
    public static ItemLook Cap(Color color) => rig => new[]
    {
        Group(rig.Head, "Cap",
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.33f, -0.01f), new Vector3(0.55f, 0.34f, 0.55f), color),
            (PrimitiveMesh.Cube, new Vector3(0f, 0.33f, 0.28f), new Vector3(0.42f, 0.04f, 0.22f), color * 0.85f),
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.08f), Palette.LaneMark)),
    };

    public static ItemLook Helmet(Color shell, Color visor) => rig => new[]
    {
        Group(rig.Head, "Racing_Helmet",
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.23f, -0.02f), new Vector3(0.6f, 0.58f, 0.6f), shell),
            (PrimitiveMesh.Cube, new Vector3(0f, 0.24f, 0.25f), new Vector3(0.42f, 0.16f, 0.12f), visor),
            (PrimitiveMesh.Cube, new Vector3(0f, 0.5f, -0.02f), new Vector3(0.12f, 0.04f, 0.56f), Palette.LaneMark)),
    };

    public static ItemLook Crown(Color gold, Color gem) => rig =>
    {
        // The holder stays at the head's origin, so the points added below can use head
        // coordinates as well, and returning the holder alone covers them.
        var crown = Group(rig.Head, "Crown",
            (PrimitiveMesh.Cylinder, new Vector3(0f, HeadTop, 0f), new Vector3(0.34f, 0.07f, 0.34f), gold),
            (PrimitiveMesh.Sphere, new Vector3(0f, HeadTop + 0.04f, 0.17f), new Vector3(0.08f), gem));
        for (int i = 0; i < 5; i++)
        {
            // Spaces the points 72 degrees apart on a circle of radius 0.14. With sine on x and
            // cosine on z, point 0 lands at the front, above the gem, and point 1 at about x
            // 0.133, z 0.043.
            float a = i * MathF.Tau / 5f;
            Prims.Part(crown.transform, "Point", PrimitiveMesh.Cone, new Vector3(MathF.Sin(a) * 0.14f, HeadTop + 0.13f, MathF.Cos(a) * 0.14f), new Vector3(0.09f, 0.14f, 0.09f), Palette.Mat(gold));
        }
        return new[] { crown };
    };

    public static ItemLook Ears(Color fur, Color inner) => rig =>
    {
        var ears = new GameObject("Ears", rig.Head);
        foreach (var side in new[] { -1f, 1f })
        {
            // The roll takes the opposite sign of the side, +12 degrees on the left and -12 on the
            // right, so the tips lean apart symmetrically.
            var ear = Prims.Part(ears.transform, "Ear", PrimitiveMesh.Capsule, new Vector3(side * 0.12f, HeadTop + 0.12f, -0.02f), new Vector3(0.11f, 0.18f, 0.07f), Palette.Mat(fur), Quat.Euler(0f, 0f, -side * 12f));
            // Parented to the ear and not to the holder, so it tilts with the ear and its numbers
            // are fractions of the ear's size: 0.55 of the 0.11 width is about 0.06.
            Prims.Part(ear.transform, "Inner", PrimitiveMesh.Capsule, new Vector3(0f, 0f, 0.3f), new Vector3(0.55f, 0.75f, 0.5f), Palette.Mat(inner));
        }
        return new[] { ears };
    };

    /// <summary>A band round the brow with two tails flying behind, and a mask over the mouth.</summary>
    public static ItemLook Headband(Color band, Color mask) => rig => new[]
    {
        Group(rig.Head, "Headband",
            (PrimitiveMesh.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.52f, 0.035f, 0.52f), band),
            (PrimitiveMesh.Cube, new Vector3(0.05f, 0.34f, -0.3f), new Vector3(0.05f, 0.05f, 0.2f), band),
            (PrimitiveMesh.Cube, new Vector3(-0.05f, 0.31f, -0.28f), new Vector3(0.05f, 0.05f, 0.16f), band),
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.11f, 0.1f), new Vector3(0.46f, 0.18f, 0.34f), mask)),
    };

    /// <summary>
    /// The visor is a smaller sphere pushed forward until it breaks through the shell: its front
    /// reaches z 0.18 + 0.17 = 0.35, the shell's only 0.32. Moving it back by more than 0.03 would
    /// bury it.
    /// </summary>
    public static ItemLook SpaceHelmet(Color shell, Color visor) => rig => new[]
    {
        Group(rig.Head, "Space_Helmet",
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.64f), shell),
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.23f, 0.18f), new Vector3(0.46f, 0.34f, 0.34f), visor),
            (PrimitiveMesh.Cylinder, new Vector3(0.16f, 0.56f, 0f), new Vector3(0.03f, 0.1f, 0.03f), Palette.Kerb)),
    };

    /// <summary>
    /// Hangs on the torso, so it does not turn with the head; negative z puts it behind the back.
    /// </summary>
    public static ItemLook Backpack(Color color) => rig => new[]
    {
        Group(rig.Torso, "Backpack",
            (PrimitiveMesh.Cube, new Vector3(0f, 0.3f, -0.22f), new Vector3(0.36f, 0.42f, 0.18f), color),
            (PrimitiveMesh.Cylinder, new Vector3(0.1f, 0.05f, -0.22f), new Vector3(0.1f, 0.06f, 0.1f), Palette.Tyre),
            (PrimitiveMesh.Cylinder, new Vector3(-0.1f, 0.05f, -0.22f), new Vector3(0.1f, 0.06f, 0.1f), Palette.Tyre)),
    };

    /// <summary>A cape from the shoulders, flaring out behind, with an emblem on the chest.</summary>
    public static ItemLook Cape(Color cape, Color emblem) => rig => new[]
    {
        Group(rig.Torso, "Cape",
            (PrimitiveMesh.Cube, new Vector3(0f, 0.12f, -0.26f), new Vector3(0.5f, 0.78f, 0.03f), cape),
            (PrimitiveMesh.Sphere, new Vector3(0f, 0.34f, 0.16f), new Vector3(0.2f, 0.2f, 0.04f), emblem)),
    };

    /// <summary>Combined outfits wear their own shells, with long sleeves, outside a plain suit's.</summary>
    public static ItemLook OutfitShells(Color top, Color pants) => rig => Shells(rig, top, pants, CombineGrowth, longSleeves: true);

    /// <summary>One named holder with several parts in the limb's space.</summary>
    static GameObject Group(Transform limb, string name, params (PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color)[] parts)
    {
        // Created at the limb's origin, so the positions in the tuples are limb coordinates.
        // Children are named after their mesh, and names can repeat, as with the backpack's two
        // "Cylinder" parts, so a search by name cannot tell them apart.
        var group = new GameObject(name, limb);
        foreach (var (mesh, position, size, color) in parts)
            Prims.Part(group.transform, mesh.ToString(), mesh, position, size, Palette.Mat(color));
        return group;
    }
}
