namespace Hookline.Engine.Physics;

/// <summary>Which of the 32 layers collide with each other; every pair collides until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    readonly uint[] ignored = new uint[32];

    public void SetIgnored(int a, int b, bool ignore)
    {
        if ((uint)a >= 32 || (uint)b >= 32) return;
        if (ignore) { ignored[a] |= 1u << b; ignored[b] |= 1u << a; }
        else { ignored[a] &= ~(1u << b); ignored[b] &= ~(1u << a); }
    }

    public bool Ignores(int a, int b) => (uint)a < 32 && (uint)b < 32 && (ignored[a] & (1u << b)) != 0;
}
