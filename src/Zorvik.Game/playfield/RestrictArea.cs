using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>A forbidden place on the field: pushes bodies of its tag out, and again every second while they stay.</summary>
public sealed class RestrictArea : Component, ITriggerHandler
{
    public string tagName = ObjScript.FreeTag;
    public Vector3 forceAmount;
    float tmpTimer;
    public List<GameObject> insides = [];

    const float pushInterval = 1;

    public void OnTriggerEnter(Collider other)
    {
        var go = other.ObjectOf();
        if (!go.CompareTag(tagName) || go.GetComponent<Rigidbody>() is not { } body) return;
        Push(body);
        insides.Add(go);
    }

    /// <summary>
    /// Whatever its tag by now: an object lifted out of the area leaves it tagged as held, and must not be
    /// pushed again wherever it is dropped later.
    /// </summary>
    public void OnTriggerExit(Collider other) => insides.Remove(other.ObjectOf());

    protected override void Update()
    {
        if (insides.Count == 0) return;
        tmpTimer += Time.DeltaTime;
        if (tmpTimer <= pushInterval) return;
        tmpTimer = 0;
        for (int i = insides.Count - 1; i >= 0; i--)
        {
            if (!insides[i].IsAlive()) insides.RemoveAt(i);
            else if (insides[i].GetComponent<Rigidbody>() is { } body) Push(body);
        }
    }

    void Push(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.AddForce(forceAmount, ForceMode.Impulse);
    }
}
