namespace Hookline.Game;

public class Shop_Item : Behaviour
{
    public enum e_Item_State { Locked = 0, Level_Locked = 1, RV_Locked = 2, Buyable = 3, Owned = 4, In_Use = 5 }

    public enum e_Shop_Toggle_Group { BaseSkin = 0, Skin = 1, Combine = 2, Trail = 3, SkateBoard = 4, SurfBoard = 5 }

    public e_Item_State State = e_Item_State.RV_Locked;
    public List<e_Shop_Toggle_Group> Toggle_Groups = new();

    public static Shop_Item skateBoard;
    public static Shop_Item surfBoard;

    public bool Has_Group(e_Shop_Toggle_Group group) => Toggle_Groups != null && Toggle_Groups.Contains(group);

    public void Use_Item() { }

    public void Unuse_Item() { }
}
