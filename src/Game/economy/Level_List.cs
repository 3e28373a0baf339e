namespace Hookline.Game;

/// <summary>A plain authored holder of level scene names.</summary>
[Serializable]
public class Level_List
{
    public List<string> Levels = new();
}
