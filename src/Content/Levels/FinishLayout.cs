using Hookline.Content.Art;
using Hookline.Content.Characters;
using Hookline.Content.Templates;
using Hookline.Engine.Animation;

namespace Hookline.Content.Levels;

/// <summary>
/// The end of the course: the finish line trigger under a chequered arch, a cheering crowd on both
/// pavements (children of the line, so it finds them) and the escape helicopter that the player pulls
/// itself onto with a few taps before it flies off with the rider aboard.
/// </summary>
public sealed class FinishLayout
{
    const float EscapeHeight = 7.5f;
    const int SpectatorsPerSide = 7;
    const float PontoonHeight = 0.4f;

    static readonly Color Chequer = Color.Hex("#15171C");

    readonly CourseGrid grid;
    readonly Transform parent;

    public FinishLayout(CourseGrid grid, Transform parent)
    {
        this.grid = grid;
        this.parent = parent;
    }

    public FinishLine Build()
    {
        var go = new GameObject("Finish_Line", parent) { layer = RaceLayers.Triggers };
        go.transform.position = new Vector3(0, grid.GroundY, grid.Def.Length);
        Parts.Box(go, new Vector3(2 * (grid.HalfRoad + CourseGrid.PavementWidth), 40f, 2f), new Vector3(0, 18f, 0), trigger: true);
        var finish = go.AddComponent<FinishLine>();
        Arch(go.transform);
        Crowd(go.transform);
        EscapeVehicle(finish);
        finish.AutoConfigure();
        return finish;
    }

    void Arch(Transform t)
    {
        float half = grid.HalfRoad + 0.6f;
        foreach (var side in new[] { -1f, 1f })
            Prims.Box(t, "Arch_Post", new Vector3(side * half, 3.5f, 0), new Vector3(0.6f, 7f, 0.6f), Palette.LaneMark);
        int squares = (int)(2 * half / 1f);
        for (int i = 0; i < squares; i++)
        {
            float x = -half + 0.5f + i;
            for (int row = 0; row < 2; row++)
            {
                var color = (i + row) % 2 == 0 ? Chequer : Palette.LaneMark;
                Prims.Box(t, "Banner", new Vector3(x, 6.6f + row * 0.6f, 0), new Vector3(1f, 0.6f, 0.2f), color);
                Prims.Box(t, "Line", new Vector3(x, 0.02f, -0.5f + row), new Vector3(1f, 0.03f, 1f), color);
            }
        }
    }

    /// <summary>Spectators close to the arch on both sides: on the pavements, or at sea on a pontoon beside each post.</summary>
    void Crowd(Transform t)
    {
        float x = grid.HalfRoad + 1.5f;
        float standY = grid.Def.Sea ? PontoonHeight : 0f;
        if (grid.Def.Sea)
            foreach (var side in new[] { -1f, 1f })
                Prims.Box(t, "Pontoon", new Vector3(side * (x + 0.8f), PontoonHeight / 2f, 0), new Vector3(4f, PontoonHeight, 22f), Palette.Trunk);
        for (int i = 0; i < SpectatorsPerSide; i++)
        {
            float z = -9f + i * 3f;
            Spectator(t, new Vector3(-x - (i % 2) * 1.6f, standY, z), 90f, i);
            Spectator(t, new Vector3(x + (i % 2) * 1.6f, standY, z + 1.5f), -90f, i + 3);
        }
    }

    static void Spectator(Transform parent, Vector3 position, float facing, int look)
    {
        var figure = RiderFactory.BuildSpectator(parent, look);
        figure.transform.localPosition = position;
        figure.transform.localRotation = Quat.Euler(0, facing, 0);
    }

    /// <summary>The helicopter that comes over the rider past the finish line; the rider hangs from its anchor as it flies off.</summary>
    void EscapeVehicle(FinishLine finish)
    {
        var root = new GameObject("Escape_Vehicle", finish.transform);
        root.transform.position = new Vector3(0f, grid.GroundY + EscapeHeight, grid.Def.Length + 10f);
        var body = new GameObject(EscapeAnimation.Body, root.transform);
        var anchor = VehicleModels.BuildHelicopter(body.transform, Color.Hex("#FFB400"));
        var rider = RiderFactory.BuildFigure(anchor).gameObject;
        rider.name = "Rider_Substitute";
        rider.transform.localPosition = new Vector3(0, -1.9f, 0);
        RiderFactory.ChooseBoard(rider.GetComponent<Character_Control>(), grid.Def.Sea);
        var animator = root.AddComponent<Animator>();
        animator.controller = EscapeAnimation.Controller;

        var hype = finish.hypeSequence;
        hype.root = root.transform;
        hype.anchorPoint = anchor;
        hype.substitutePoint = rider.transform;
        hype.playerSubstitute.Add(rider);
        hype.animator = animator;
        hype.moveSpeed = EscapeAnimation.Speed;
        // Taps start as the helicopter passes over the rider, close to the arch and the crowd.
        hype.minPullDistance = 3f;
        hype.tapCount = 4;
        // Game seconds, in the finish's slow motion: the rider is seen aboard for a moment before the result.
        hype.levelEndDelay = 0.12f;
    }
}
