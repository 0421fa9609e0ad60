using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Relays the contacts of its object with objects of one tag to the scene's callbacks: trigger
/// enter, stay and exit with <see cref="tagToCompare_trigger"/>, collision enter and exit with
/// <see cref="tagToCompare_collision"/> (a solid contact reports no stay). With no tag set, nothing is relayed.
/// </summary>
public sealed class CollisionEventHandler : Component
{
    public enum EventEnum { Trigger = 0, Collision = 1 }

    /// <summary>A label for the scene; the relay does not read it.</summary>
    public EventEnum _eventEnum;
    public string tagToCompare_trigger = "";
    public readonly UiEvent onTriggerEnter = new(), onTriggerExit = new(), onTriggerStay = new();
    public string tagToCompare_collision = "";
    public readonly UiEvent onCollisionEnter = new(), onCollisionExit = new();

    protected override void OnTriggerEnter(Collider other) => Relay(tagToCompare_trigger, other.Owner, onTriggerEnter);
    protected override void OnTriggerStay(Collider other) => Relay(tagToCompare_trigger, other.Owner, onTriggerStay);
    protected override void OnTriggerExit(Collider other) => Relay(tagToCompare_trigger, other.Owner, onTriggerExit);
    protected override void OnCollisionEnter(Collision collision) => Relay(tagToCompare_collision, collision.OtherObject, onCollisionEnter);
    protected override void OnCollisionExit(Collision collision) => Relay(tagToCompare_collision, collision.OtherObject, onCollisionExit);

    static void Relay(string tag, SceneObject other, UiEvent e)
    {
        if (tag.Length > 0 && other.CompareTag(tag)) e.Invoke();
    }
}
