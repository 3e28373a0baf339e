using Hookline.Content.Art;
using Hookline.Content.Catalogue;
using Pellawick.Grapple;

namespace Hookline.Content.Characters;

/// <summary>
/// The racing riders as templates for the levels: a sphere body sliding on its board, the rope hook leaving
/// from the right hand, and the animated, ragdoll-capable rider on top (feet at the bottom of the sphere).
/// The player also wears the catalogue (<see cref="Skin_Control"/>), collects coins and may glide under its
/// parachute; each rival races in its own colour with the player's physics. Spectators are simple figures.
/// </summary>
public static class RiderFactory
{
    public const float Radius = 0.5f;
    public const float Mass = 1f;
    public const float Drag = 0.25f;
    /// <summary>Constant pull of a rope (the joint's stiffness is this over the rope's length).</summary>
    public const float RopePull = 55f;
    public const float PlayerFailForce = 16f;
    /// <summary>How fast the player turns on the spot (degrees per second) while the shop shows it off.</summary>
    public const float ShopTurnSpeed = 40f;
    /// <summary>The ragdoll's limbs fall on the road and against traffic, never against riders or triggers.</summary>
    public const int RagdollLayer = 13;

    public static readonly RiderLook PlayerLook = new(Color.Hex("#F2C29B"), Color.Hex("#5A3825"), CatalogueItems.DefaultSuitColor, CatalogueItems.DefaultBoardColor);

    public static readonly RiderLook[] RivalLooks =
    {
        new(Color.Hex("#E0A47A"), Color.Hex("#2B2B33"), Color.Hex("#3D7DFF"), Color.Hex("#F2F2F2"), Color.Hex("#1F4FBF")),
        new(Color.Hex("#8D5524"), Color.Hex("#1B1B1F"), Color.Hex("#2BC46B"), Color.Hex("#FFE27A"), Color.Hex("#148A45")),
        new(Color.Hex("#F6D2B8"), Color.Hex("#E8B04A"), Color.Hex("#8E5CFF"), Color.Hex("#FF7A2F"), Color.Hex("#5B2FC9")),
        new(Color.Hex("#C68642"), Color.Hex("#7A2E1E"), Color.Hex("#FF7A2F"), Color.Hex("#3D7DFF"), Color.Hex("#C9501A")),
    };

    public static Player_Control BuildPlayer()
    {
        var go = Body("Player", RaceLayers.Player);
        go.tag = "Player";
        var player = go.AddComponent<Player_Control>();
        player.playerBody = go.GetComponent<Rigidbody>();
        var rig = Rider(go.transform, PlayerLook, player.playerBody);
        Wardrobe.Dress(rig, CatalogueItems.All);
        player.character = rig.Character;
        player.grapple = Hook<Player_Hook>(go.transform, rig.Character, PlayerLook.Outfit);
        player.coinCollector = CoinCollector(go.transform);
        player.collisionFailForce = PlayerFailForce;
        new GameObject("Render_Target", go.transform).AddComponent<RenderTarget>();
        var turntable = go.AddComponent<Object_Rotator>();
        turntable.Rotation = new Vector3(0f, ShopTurnSpeed, 0f);
        turntable.enabled = false;
        return player;
    }

    /// <summary>
    /// The player's look without physics (the rider riding away at the finish): animated, dressed like the
    /// player and following the shop, under <paramref name="parent"/> with its feet at the parent's origin.
    /// </summary>
    public static Character_Control BuildFigure(Transform parent)
    {
        var rig = Model(parent, PlayerLook);
        Wardrobe.Dress(rig, CatalogueItems.All);
        return rig.Character;
    }

    /// <summary>Rival number <paramref name="index"/> (from 0); the looks repeat after <see cref="RivalLooks"/>.</summary>
    public static Racer BuildRival(int index)
    {
        var look = RivalLooks[Math.Abs(index) % RivalLooks.Length];
        var go = Body("Rival_" + (index + 1), RaceLayers.Racers);
        var racer = go.AddComponent<Racer>();
        racer.rBody = go.GetComponent<Rigidbody>();
        racer.racerColor = look.Outfit;
        var rig = Rider(go.transform, look, racer.rBody);
        rig.Finish();
        racer.character = rig.Character;
        racer.grapple = Hook<RacerHook>(go.transform, rig.Character, look.Outfit);
        return racer;
    }

    /// <summary>A spectator figure under <paramref name="parent"/>; <paramref name="look"/> picks its colours.</summary>
    public static BozoAnimations BuildSpectator(Transform parent, int look) => CrowdFigure.Build(parent, look);

    /// <summary>
    /// Shows the stock surfboard at sea and the stock skateboard on land, for riders the shop does not dress
    /// (rivals, or any rider while no catalogue runs); a dressed rider's boards follow the worn items.
    /// </summary>
    public static void ChooseBoard(Character_Control character, bool sea)
    {
        if (character.GetComponent<Skin_Control>() != null && Tamsel.Shop_Control != null) return;
        character.transform.Find(Gear.StockSkateboard).gameObject.SetActive(!sea);
        character.transform.Find(Gear.StockSurfboard).gameObject.SetActive(sea);
    }

    static GameObject Body(string name, int layer)
    {
        NameRagdollLayer();
        var go = GameObject.CreateTemplate(name);
        go.layer = layer;
        var body = go.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.drag = Drag;
        body.freezeRotation = true;
        go.AddComponent<SphereCollider>().radius = Radius;
        return go;
    }

    static void NameRagdollLayer()
    {
        LayerMask.SetLayerName(RagdollLayer, "Ragdoll");
        foreach (var layer in new[] { RaceLayers.Player, RaceLayers.Racers, RaceLayers.Triggers, RaceLayers.Anchors })
            Physics.IgnoreLayerCollision(RagdollLayer, layer);
    }

    /// <summary>The model of a racing rider on its body, still switched off until its rig is finished.</summary>
    static RiderRig Rider(Transform owner, RiderLook look, Rigidbody body)
    {
        var rig = Model(owner, look);
        var character = rig.Character;
        character.transform.localPosition = new Vector3(0f, -Radius, 0f);
        character.rBody = body;
        character.glideWhenFalling = true;
        character.maxFallSpeed = 6f;
        character.highSpeedStartValue = 22f;
        return rig;
    }

    static RiderRig Model(Transform parent, RiderLook look)
    {
        var rig = new RiderRig(CharacterModel.Build(parent, look.Skin, look.Outfit, look.Board, RagdollLayer, activate: false));
        RiderFeatures.Add(rig, look);
        return rig;
    }

    static T Hook<T>(Transform owner, Character_Control character, Color ropeColor) where T : Player_Hook, new()
    {
        var go = new GameObject("Hook", owner);
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = 0.09f;
        line.endWidth = 0.06f;
        line.startColor = Palette.Tyre;
        line.endColor = ropeColor;
        var hook = go.AddComponent<T>();
        hook.character = character;
        hook.pulling = new HookParameters { spring = RopePull, damper = RopePull * 0.4f, hookPoint = character.transform.Find(RiderFeatures.Hand) };
        hook.ropeEffect = new RopeParameters { affectCurve = RaceTuning.RopeAffect, quality = 40, waveHeight = 0.6f };
        hook.finishRopeEffect = new RopeParameters { affectCurve = RaceTuning.RopeAffect, quality = 40, waveHeight = 0.4f };
        return hook;
    }

    static GameObject CoinCollector(Transform owner)
    {
        var go = new GameObject("Coin_Collector", owner) { layer = RaceLayers.Triggers };
        var trigger = go.AddComponent<SphereCollider>();
        trigger.radius = 1.6f;
        trigger.isTrigger = true;
        go.AddComponent<CoinCollector>().AutoConfigure();
        return go;
    }
}
