namespace Hookline.Game;

public class Level_Control : Behaviour
{
    public Player_Control Player_Control;
    public List<Racer> opponents = new();
    public bool dontShowShop;
    public List<RendererDisabler> staticDisablers = new();
    public List<RendererDisabler> dynamicDisablers = new();
    public Dictionary<RendererDisabler, bool> currentState = new();

    public bool raceLevel => opponents.Count > 0;

    public void Init_Level(Action level_complete, Action level_failed) { }

    public void RacersStart() { }

    public void Revive_Player() { }

    public void AddStaticDisabler(RendererDisabler item)
    {
        staticDisablers.Add(item);
        currentState[item] = true;
    }

    public void AddDisabler(RendererDisabler item)
    {
        dynamicDisablers.Add(item);
        currentState[item] = true;
    }

    public void RemoveDisabler(RendererDisabler item)
    {
        dynamicDisablers.Remove(item);
        currentState.Remove(item);
    }
}
