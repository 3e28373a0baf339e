using Hookline.Content.Characters;
using Hookline.Content.Templates;

namespace Hookline.Content.Levels;

/// <summary>Puts the player on the middle lane line at the start and the rivals on the lines beside it.</summary>
public static class RiderLayout
{
    public static Player_Control Player(CourseGrid grid, TemplateLibrary lib)
    {
        var player = Object.Instantiate(lib.Player);
        player.transform.position = new Vector3(0f, grid.GroundY + RiderFactory.Radius, 0f);
        RiderFactory.ChooseBoard(player.character, grid.Def.Sea);
        return player;
    }

    public static void Rivals(CourseGrid grid, TemplateLibrary lib)
    {
        int i = 0;
        foreach (var x in grid.RivalLines())
        {
            if (i >= grid.Def.Rivals.Length) return;
            var skill = grid.Def.Rivals[i];
            var racer = Object.Instantiate(lib.Rivals[i % lib.Rivals.Count]);
            racer.transform.position = new Vector3(x, grid.GroundY + RiderFactory.Radius, skill.HeadStart);
            skill.Apply(racer);
            RiderFactory.ChooseBoard(racer.character, grid.Def.Sea);
            i++;
        }
    }

    /// <summary>Riders pass through each other; they still bump into traffic.</summary>
    public static void IgnoreRiderContacts()
    {
        Physics.IgnoreLayerCollision(RaceLayers.Player, RaceLayers.Racers);
        Physics.IgnoreLayerCollision(RaceLayers.Racers, RaceLayers.Racers);
    }
}
