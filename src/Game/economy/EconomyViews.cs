namespace Hookline.Game;

/// <summary>Shows and hides the optional state views of the economy's buttons; an unset view is skipped.</summary>
static class EconomyViews
{
    public static void Hide(params GameObject[] views)
    {
        foreach (var view in views)
            if (view != null) view.SetActive(false);
    }

    public static void Show(GameObject view)
    {
        if (view != null) view.SetActive(true);
    }

    public static void Set(GameObject view, bool active)
    {
        if (view != null) view.SetActive(active);
    }

    /// <summary>
    /// Destroys every child of <paramref name="content"/> (the built buttons of a list). They are switched off at
    /// once, so a list rebuilt in the same frame can tell them from the new ones until they are gone.
    /// </summary>
    public static void Clear(Transform content)
    {
        for (int i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i).gameObject;
            child.SetActive(false);
            Object.Destroy(child);
        }
    }
}
