/*
 * Tracks what is inside a trigger collider and calls back on entries and exits. Init must come
 * after Awake, which clears the initialised flag and the callbacks, and SetActive then switches
 * the collider on unless activeFromAwake did. An entry passes the filter, is converted to a stored
 * object and listed; an exit converts the collider again to find that entry.
 */
namespace Hookline.Game;

/// <summary>
/// A general-purpose volume that keeps a list of what is inside it and reports the first entry and the last
/// exit. Until initialised it switches its own collider off at the first entry.
/// </summary>
public class TriggerArea : Behaviour
{
    public Collider col;
    public bool activeFromAwake;
    public List<object> listOfInside = new();
    public int listCount;
    public Func<Collider, bool> filterFunc;
    public Func<Collider, object> convertFunc;
    public Action<Collider> firstEntry, lastExit, customEntry, customExit;
    public bool initilised, callbacks, customCallback, bypassFilterOnExit, bypassList;

    protected override void Awake()
    {
        initilised = callbacks = customCallback = false;
        firstEntry = lastExit = customEntry = customExit = null;
        listCount = 0;
        col = GetComponent<Collider>();
        if (col != null) col.enabled = activeFromAwake;
    }

    public void Init(Func<Collider, bool> filteringMethod, Func<Collider, object> storingMethod)
    {
        filterFunc = filteringMethod;
        convertFunc = storingMethod;
        listOfInside = new List<object>();
        listCount = 0;
        initilised = true;
    }

    public void Init(Func<Collider, bool> filteringMethod, Func<Collider, object> storingMethod,
        Action<Collider> firstEntryCallback, Action<Collider> lastExitCallback)
    {
        Init(filteringMethod, storingMethod);
        firstEntry = firstEntryCallback;
        lastExit = lastExitCallback;
        callbacks = true;
    }

    public void CustomCallbacks(Action<Collider> customEntryCallback, Action<Collider> customExitCallback)
    {
        customEntry = customEntryCallback;
        customExit = customExitCallback;
        customCallback = true;
    }

    public void SetActive(bool active)
    {
        if (col != null) col.enabled = active;
    }

    public void ResetTrigger()
    {
        SetActive(false);
        listOfInside.Clear();
        listCount = 0;
        SetActive(true);
    }

    /// <summary>
    /// Raises no exit callback, even when the list becomes empty. If this took the item's only
    /// entry, its later physical exit logs a warning and skips the callbacks too.
    /// </summary>
    public void RemoveFromList(object item)
    {
        if (!listOfInside.Remove(item)) Log.Warning(item + " item wasnt in list");
        listCount = listOfInside.Count;
    }

    object Stored(Collider other) => convertFunc != null ? convertFunc(other) : null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!initilised)
        {
            SetActive(false);
            return;
        }
        if (filterFunc != null && !filterFunc(other)) return;
        if (customCallback) customEntry?.Invoke(other);
        if (bypassList) return;
        // Duplicates are kept: two colliders converted to the same object make two entries and
        // need two exits.
        listOfInside.Add(Stored(other));
        // Runs before listCount is updated, so a first-entry callback sees listCount 0 while
        // listOfInside already holds one item.
        if (callbacks && listOfInside.Count == 1) firstEntry?.Invoke(other);
        listCount = listOfInside.Count;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!initilised)
        {
            SetActive(false);
            return;
        }
        if (bypassList)
        {
            if (customCallback) customExit?.Invoke(other);
            return;
        }
        // An object that stops passing the filter while inside stays listed unless
        // bypassFilterOnExit is set.
        if (!bypassFilterOnExit && filterFunc != null && !filterFunc(other)) return;
        // Removal goes by equality, so convertFunc must give an equal object on entry and exit.
        // Without a convertFunc each entry is null, and the list only counts.
        if (!listOfInside.Remove(Stored(other)))
        {
            Log.Warning(other + " object wasn't removed from " + this);
            return;
        }
        if (callbacks && listOfInside.Count == 0) lastExit?.Invoke(other);
        if (customCallback) customExit?.Invoke(other);
        listCount = listOfInside.Count;
    }
}
