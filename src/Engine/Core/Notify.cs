namespace Hookline.Engine.Core;

/// <summary>Raises engine events listener by listener, so that one that throws does not silence the rest.</summary>
internal static class Notify
{
    public static void Each<TDelegate, TArg>(TDelegate? listeners, TArg arg, Action<TDelegate, TArg> call, string what)
        where TDelegate : Delegate
    {
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { call((TDelegate)listener, arg); }
            catch (Exception e) { Log.Error($"{what} failed: {e}"); }
        }
    }
}
