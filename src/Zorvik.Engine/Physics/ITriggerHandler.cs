namespace Zorvik.Engine.Physics;

/// <summary>
/// Receives the trigger overlaps of colliders on its object, on either side of the pair: a trigger reports
/// to its own object and to the object of the collider inside it (and to their bodies' objects).
/// </summary>
/// <remarks>
/// Enter comes on the first physics step of an overlap, Stay on every later step while it lasts, Exit on
/// the first step without it. A collider that is disabled or destroyed ends its overlaps: the survivors
/// get Exit on the next step, with <c>other</c> possibly destroyed. Both sides hear the same event even
/// when the first side's callback destroys the other collider, so check <c>other.IsAlive()</c> before
/// relying on it. Disabled or destroyed components are never called.
/// </remarks>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
