using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;
using Pellawick.Grapple;

namespace Hookline.Game.Tests.Race;

/// <summary>
/// Builds small race fixtures: a main scene with the dispatcher, the pointer dispatcher and a camera, and
/// level scenes with a ground, a player, rivals, lanes with turns, lane switchers, air lanes, coins and a
/// finish line. Coordinates: the race runs along +z; lanes are <see cref="Level_Control.laneSpace"/> wide.
/// </summary>
sealed class RaceLevelBuilder
{
    public Game_Control Game;
    public Input_Control Input;
    public Camera Camera;

    /// <summary>The main scene: the frame dispatcher, pointer input and the follow camera.</summary>
    public void BuildMain(RaceHost host, Vector3 cameraPosition)
    {
        RaceLayers.Name();
        Game = new GameObject("Game_Control").AddComponent<Game_Control>();
        Input = new GameObject("Input_Control").AddComponent<Input_Control>();
        new GameObject("Analytics_Control").AddComponent<Analytics_Control>();
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = cameraPosition;
        cam.transform.rotation = Quat.Euler(15f, 0f, 0f);
        Camera = cam.AddComponent<Camera>();
        Tamsel.Game_Control = Game;
        Tamsel.Input_Control = Input;
        Tamsel.Analytics_Control = AnalyticsControlOf();
    }

    /// <summary>
    /// The main scene with the camera behind the origin, and a level being played: the player at the origin and
    /// one car <paramref name="carZ"/> ahead on the lane to the right, parked or driving at <paramref name="laneSpeed"/>.
    /// </summary>
    public Car One_Car_Level(RaceHost host, out Player_Control player, float carZ, float laneSpeed = 0f, float length = 300f)
    {
        BuildMain(host, new Vector3(0f, 7f, -12f));
        Player_Control p = null;
        Car car = null;
        host.LoadLevel(() =>
        {
            Ground(length);
            Level(out p, new Vector3(0f, 0.5f, 0f));
            var lane = Lane("lane", 6f, 0f, length, laneSpeed);
            car = PlaceCar(lane, CarTemplate("Car", 0f), carZ);
        });
        Play_And_Start();
        host.Host.Step();
        player = p;
        return car;
    }

    /// <summary>The game screen as the main canvas builds it (progress bars, place display, tap hand), shown.</summary>
    public Game_Screen BuildGameScreen()
    {
        var root = new GameObject("UI_Control");
        root.AddComponent<Hookline.Engine.UI.Canvas>();
        var ui = root.AddComponent<UI_Control>();
        ui.Game_Screen = ScreenBuilders.BuildGameScreen(root.transform, out _);
        ui.Game_Screen.gameObject.SetActive(true);
        Tamsel.UI_Control = ui;
        return ui.Game_Screen;
    }

    /// <summary>The level is ready and the race starts, as the home and game sections do (the player is held until then).</summary>
    public void Play_And_Start()
    {
        Game.Play_Level();
        Tamsel.Level_Control.RacersStart();
    }

    static Analytics_Control AnalyticsControlOf() => GameObject.Find("Analytics_Control").GetComponent<Analytics_Control>();

    // ---- level pieces (call inside a scene builder) ----

    public static Level_Control Level(out Player_Control player, Vector3 playerPos)
    {
        var root = new GameObject("Level_Control");
        var level = root.AddComponent<Level_Control>();
        player = Player(playerPos);
        level.Player_Control = player;
        return level;
    }

    public static void Ground(float length)
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, length / 2f - 20f);
        ground.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, length + 40f);
    }

    public static Player_Control Player(Vector3 pos)
    {
        var go = new GameObject("Player") { tag = "Player", layer = RaceLayers.Player };
        go.transform.position = pos;
        var body = go.AddComponent<Rigidbody>();
        RaceTuning.TuneRacerBody(body);
        go.AddComponent<SphereCollider>().radius = RaceTuning.RacerColliderRadius;
        var player = go.AddComponent<Player_Control>();
        player.playerBody = body;
        player.grapple = Hook<Player_Hook>(go.transform);
        var collector = new GameObject("Coin_Collector", go.transform) { layer = RaceLayers.Triggers };
        var trigger = collector.AddComponent<SphereCollider>();
        trigger.radius = 1.5f;
        trigger.isTrigger = true;
        collector.AddComponent<CoinCollector>().AutoConfigure();
        player.coinCollector = collector;
        return player;
    }

    static T Hook<T>(Transform owner) where T : Player_Hook, new()
    {
        var go = new GameObject("Hook", owner);
        go.transform.localPosition = new Vector3(0f, 1f, 0f);
        go.AddComponent<LineRenderer>();
        var hook = go.AddComponent<T>();
        hook.pulling = new HookParameters { hookPoint = go.transform };
        hook.ropeEffect = new RopeParameters { affectCurve = RaceTuning.RopeAffect };
        hook.finishRopeEffect = new RopeParameters { affectCurve = RaceTuning.RopeAffect };
        return hook;
    }

    public static Racer Rival(string name, Vector3 pos)
    {
        var go = new GameObject(name) { layer = RaceLayers.Racers };
        go.transform.position = pos;
        var body = go.AddComponent<Rigidbody>();
        RaceTuning.TuneRacerBody(body);
        go.AddComponent<SphereCollider>().radius = RaceTuning.RacerColliderRadius;
        var racer = go.AddComponent<Racer>();
        racer.rBody = body;
        racer.grapple = Hook<RacerHook>(go.transform);
        return racer;
    }

    /// <summary>A car template: a body box on the traffic layer and one roof anchor (a trigger on the anchors layer).</summary>
    public static Car CarTemplate(string name = "Car", float turnLikelyness = 0.2f)
    {
        var go = GameObject.CreateTemplate(name);
        go.layer = RaceLayers.Traffic;
        go.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
        var car = go.AddComponent<Car>();
        car.turnLikelyness = turnLikelyness;
        var anchor = new GameObject("Anchor", go.transform) { layer = RaceLayers.Anchors };
        anchor.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        var sphere = anchor.AddComponent<SphereCollider>();
        sphere.radius = 0.8f;
        sphere.isTrigger = true;
        anchor.AddComponent<HookAnchor>();
        car.AutoConfigure();
        return car;
    }

    public static GenericVehicle HeliTemplate()
    {
        var go = GameObject.CreateTemplate("Heli");
        go.layer = RaceLayers.Traffic;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 1.5f, 4f);
        box.isTrigger = true;
        var heli = go.AddComponent<GenericVehicle>();
        var anchor = new GameObject("Anchor", go.transform) { layer = RaceLayers.Anchors };
        anchor.transform.localPosition = new Vector3(0f, -1f, 0f);
        var sphere = anchor.AddComponent<SphereCollider>();
        sphere.radius = 0.8f;
        sphere.isTrigger = true;
        anchor.AddComponent<HookAnchor>();
        heli.AutoConfigure();
        return heli;
    }

    /// <summary>A lane whose right edge is at <paramref name="rightEdgeX"/>, from <paramref name="startZ"/> along +z.</summary>
    public static Lane Lane(string name, float rightEdgeX, float startZ, float length, float speed, params Lane.Turn[] turns)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(rightEdgeX, 0f, startZ);
        var lane = go.AddComponent<Lane>();
        lane.length = length;
        lane.speed = speed;
        lane.turns.AddRange(turns);
        lane.AutoConfigure();
        return lane;
    }

    /// <summary>A car placed on a lane at forward coordinate <paramref name="along"/>.</summary>
    public static Car PlaceCar(Lane lane, Car template, float along)
    {
        var car = EngineObject.Instantiate(template, lane.laneMovement.transform);
        car.transform.position = lane.laneMovement.transform.position + lane.transform.forward * along;
        car.transform.rotation = lane.transform.rotation;
        return car;
    }

    public static LaneSwitcher Switcher(Lane start, Lane end, float atZ, float transitionLength)
    {
        var go = new GameObject("Switcher");
        go.transform.position = new Vector3(start.transform.position.X, 0f, atZ);
        var mover = new GameObject("Switch_Movement", go.transform);
        var body = mover.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var sw = go.AddComponent<LaneSwitcher>();
        sw.startLane = start;
        sw.endLane = end;
        sw.movement = body;
        sw.transitionLength = transitionLength;
        sw.mask = RaceLayers.Mask(RaceLayers.Traffic);
        sw.AutoArrange();
        return sw;
    }

    public static GenericSpawner AirLane(Vector3 pos, float length, float speed)
    {
        var go = new GameObject("Air_Lane");
        go.transform.position = pos;
        var mover = new GameObject("Heli_Movement", go.transform);
        var body = mover.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var spawner = go.AddComponent<GenericSpawner>();
        spawner.movement = body;
        spawner.length = length;
        spawner.speed = speed;
        return spawner;
    }

    public static Coin Coin(Vector3 pos)
    {
        var go = new GameObject("Coin") { layer = RaceLayers.Triggers };
        go.transform.position = pos;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.5f;
        sphere.isTrigger = true;
        return go.AddComponent<Coin>();
    }

    public static FinishLine Finish(float z, float width = 40f)
    {
        var go = new GameObject("Finish");
        go.transform.position = new Vector3(0f, 2f, z);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(width, 20f, 2f);
        box.isTrigger = true;
        return go.AddComponent<FinishLine>();
    }

    /// <summary>A touch on the screen point where the camera sees <paramref name="world"/>.</summary>
    public void TouchAt(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        Input.On_Pointer_Down(new Vector2(s.X, s.Y));
        Input.On_Pointer_Up(new Vector2(s.X, s.Y));
    }
}
