namespace Hookline.Game;

/// <summary>A step of the screen flow: it shows its screen, drives the level through Game_Control and hands over by ending itself and starting the next.</summary>
public abstract class Section : Behaviour
{
    public abstract void Start_Section();
    public abstract void End_Section();
}
