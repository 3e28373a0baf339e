namespace Hookline.Game;

/// <summary>Raises an authored event when an object with the given tag touches or enters it.</summary>
public class PhysicsEventTrigger_CompareTag : Behaviour
{
    public string compareTag = "Player";
    public Action action;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(compareTag)) action?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(compareTag)) action?.Invoke();
    }
}
