namespace Hookline.Game;

/// <summary>Shows a tutorial instruction when its level starts, or when a collider with the right tag enters its volume.</summary>
public class TutorialTrigger : Behaviour
{
    public string tutorialName = "Element01";
    public bool onTriggerEnter;
    public string checkTag = "Player";
    public bool inverted;
    public bool oneTimeUse = true;
    public bool spent;

    protected override void Awake()
    {
        spent = false;
        if (!onTriggerEnter) Show();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (spent || !onTriggerEnter || !TagValid(other.tag)) return;
        spent = oneTimeUse;
        Show();
    }

    /// <summary>The tag matches <see cref="checkTag"/>, or, with <see cref="inverted"/>, differs from it.</summary>
    public bool TagValid(string tag) => (tag == checkTag) != inverted;

    void Show()
    {
        var tutorial = Tamsel.UI_Control != null ? Tamsel.UI_Control.Tutorial_Elements : null;
        if (tutorial != null) tutorial.ShowTutorialElement(tutorialName);
    }
}
