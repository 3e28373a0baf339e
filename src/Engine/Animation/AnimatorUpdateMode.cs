namespace Hookline.Engine.Animation;

/// <summary>Which clock an animator plays on: game time (frozen at time scale 0) or real time.</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
