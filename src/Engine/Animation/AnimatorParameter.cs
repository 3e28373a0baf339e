namespace Hookline.Engine.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named parameter of an <see cref="AnimatorController"/> and its initial value.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue);
