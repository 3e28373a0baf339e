namespace Hookline.Game;

/// <summary>The trigger that moves with the player and collects the coins it touches.</summary>
public class CoinCollector : Behaviour
{
    /// <summary>Content set-up: a trigger collider on a kinematic body.</summary>
    public void AutoConfigure()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.isTrigger = true;
        var body = gameObject.GetOrAddComponent<Rigidbody>();
        body.isKinematic = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.GetComponent<Coin>();
        if (coin != null) coin.Collected();
    }
}
