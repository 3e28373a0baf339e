namespace Hookline.Game;

public class Shop_Item : Behaviour
{
    public static Shop_Item skateBoard;
    public static Shop_Item surfBoard;

    public void Use_Item() { }

    public void Unuse_Item() { }
}
