namespace Hookline.Game;

/// <summary>One row of the level reward table: the catalogue item and the level index from which it is due.</summary>
[Serializable]
public class Unlock_Info
{
    public Shop_Item Shop_Item;
    public int Unlock_Level;
}
