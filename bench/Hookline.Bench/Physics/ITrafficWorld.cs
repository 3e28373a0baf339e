namespace Hookline.Bench.Physics;

/// <summary>One world that can run the traffic layout, one physics step at a time.</summary>
internal interface ITrafficWorld
{
    string Name { get; }

    /// <summary>Moves the movers, makes the queries and steps the solver; returns the hit count (kept so queries are not optimised away).</summary>
    int Step();
}
