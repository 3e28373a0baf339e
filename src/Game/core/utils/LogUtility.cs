namespace Hookline.Game;

/// <summary>Coloured log lines for authored content.</summary>
public static class LogUtility
{
    public static void Log(object obj, Color color) =>
        Hookline.Engine.Core.Log.Info(string.Format("<color=#{0}><b> {1} </b></color>", Tamsel_Utils.Hex(color, withAlpha: false), obj));
}
