using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>The runtime's physics world, stepped at a fixed rate by the frame loop.</summary>
/// <remarks>
/// Each step: colliders enabled since the last step join their bodies, bodies whose objects game code moved
/// jump there, the world steps, moving bodies write their poses back, then trigger callbacks run. Queries
/// see the bodies as of the last step, plus colliders enabled since.
/// </remarks>
public sealed class PhysicsWorld
{
    const double StepTolerance = 1e-6;

    readonly World world = new();
    readonly List<PhysicsBody> bodies = [];
    readonly List<Collider> unassigned = [];
    readonly List<PhysicsBody> changed = [];
    readonly Dictionary<Shape, Collider> colliderOfShape = new(ReferenceEqualityComparer.Instance);
    readonly LayerMatrix layers = new();
    readonly TriggerTracker triggers;
    readonly SceneQueries queries;
    readonly JitterReserve reserve;
    double pendingTime;
    float fixedStep = 1f / 60f;
    int maxStepsPerFrame = 5;
    int maxSubsteps = 2;
    int substeps = 1;
    int nextColliderId;
    bool disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        _ = runtime;
        world.BroadPhaseFilter = new ContactFilter(this);
        // Repeatable order even when islands are solved on worker threads: a seed replays the same pile.
        world.SolveMode = SolveMode.Deterministic;
        triggers = new TriggerTracker(this);
        queries = new SceneQueries(this);
        reserve = new JitterReserve(world);
    }

    /// <summary>Frees the native world, once; its runtime does this when it is disposed.</summary>
    internal void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Seconds of scaled time per physics step.</summary>
    public float FixedStep
    {
        get => fixedStep;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            fixedStep = value;
            ApplyBodySettings();
        }
    }

    /// <summary>Fixed steps that one Jitter step may take as substeps, when that many fall due in one frame.</summary>
    /// <remarks>At a time scale of 2 and 60 frames a second, the default 2 makes it one contact search a frame.</remarks>
    public int MaxSubsteps
    {
        get => maxSubsteps;
        set => maxSubsteps = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Seconds of scaled time the Jitter step now being taken covers: a fixed step for each substep.</summary>
    internal float StepLength => fixedStep * substeps;

    /// <summary>Steps run in one frame at most; time beyond is dropped so a slow frame cannot snowball.</summary>
    public int MaxStepsPerFrame
    {
        get => maxStepsPerFrame;
        set => maxStepsPerFrame = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Makes colliders on layers a and b pass through each other (or collide again), from the next step.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        layers.Ignore(a, b, ignore);
        foreach (var body in bodies) body.DropContacts();
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        LayerMatrix.Check(a);
        LayerMatrix.Check(b);
        return !layers.Collide(a, b);
    }

    /// <summary>Every collider the ray meets within the distance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>Every collider the ray meets within the distance, nearest first, in place of what <paramref name="results"/> held.</summary>
    public void RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        AssignColliders();
        queries.RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
    }

    /// <summary>The nearest collider the ray meets within the distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        AssignColliders();
        return queries.Raycast(ray, out hit, maxDistance, layerMask, includeTriggers);
    }

    /// <summary>Every collider that touches or lies inside the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>Every collider that touches or lies inside the sphere, in place of what <paramref name="results"/> held.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        AssignColliders();
        queries.OverlapSphere(center, radius, results, layerMask, includeTriggers);
    }

    /// <summary>
    /// Runs as many fixed steps as the frame's scaled time needs. Steps due in the same frame go to Jitter
    /// together, up to <see cref="MaxSubsteps"/> at a time, as substeps of one step: the solver still moves in
    /// fixed steps, but contacts are found once for them, which is most of a step's cost.
    /// </summary>
    internal void Simulate(float scaledDelta)
    {
        pendingTime += scaledDelta;
        int due = 0;
        while (pendingTime >= fixedStep - StepTolerance && due < maxStepsPerFrame)
        {
            pendingTime -= fixedStep;
            due++;
        }
        if (pendingTime >= fixedStep - StepTolerance) pendingTime = 0;
        for (int substeps; due > 0; due -= substeps)
        {
            substeps = Math.Min(due, maxSubsteps);
            Step(substeps);
        }
    }

    internal World World => world;
    internal IReadOnlyList<PhysicsBody> Bodies => bodies;
    internal LayerMatrix Layers => layers;

    internal bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider)
    {
        collider = null!;
        return proxy is Shape shape && colliderOfShape.TryGetValue(shape, out collider!);
    }

    internal void RememberShape(Shape shape, Collider collider) => colliderOfShape[shape] = collider;
    internal void ForgetShape(Shape shape) => colliderOfShape.Remove(shape);

    internal void Register(Collider collider)
    {
        collider.id = ++nextColliderId;
        unassigned.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        unassigned.Remove(collider);
        if (collider.body is not { } body) return;
        body.Remove(collider);
        if (body.Owner is null) RemoveBody(body);
    }

    internal void AddBody(Rigidbody owner)
    {
        var body = new PhysicsBody(this, world, owner.Transform, owner);
        owner.body = body;
        AddToList(body);
    }

    internal void RemoveBody(Rigidbody owner)
    {
        if (owner.body is not { } body) return;
        owner.body = null;
        foreach (var collider in body.Colliders) unassigned.Add(collider);
        RemoveBody(body);
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    internal Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { body: not null } rb) return rb;
        return null;
    }

    internal void Reassign(Collider collider) => unassigned.Add(collider);

    internal void ShapesChanged(PhysicsBody body) => changed.Add(body);

    void Step(int count)
    {
        if (count != substeps) UseSubsteps(count);
        for (int i = 0; i < bodies.Count; i++) bodies[i].CheckColliders();
        AssignColliders();
        for (int i = 0; i < bodies.Count; i++) bodies[i].FollowTransform(StepLength);
        // A plate holds a few hundred bodies at most: handing them to worker threads costs more than it saves,
        // the more so on a busy machine.
        world.Step(StepLength, multiThread: false);
        for (int i = 0; i < bodies.Count; i++) bodies[i].WriteTransform();
        triggers.Step();
    }

    /// <summary>Jitter damps once a step, however long: the bodies' damping follows the step's length.</summary>
    void UseSubsteps(int count)
    {
        substeps = count;
        world.SubstepCount = count;
        ApplyBodySettings();
    }

    void ApplyBodySettings()
    {
        foreach (var body in bodies)
            if (body.Owner is not null) body.ApplySettings();
    }

    /// <summary>Gives colliders enabled (or orphaned) since the last step a body, then rebuilds changed bodies.</summary>
    void AssignColliders()
    {
        for (int i = 0; i < unassigned.Count; i++)
        {
            var collider = unassigned[i];
            if (!collider.IsActiveAndEnabled || collider.body is not null) continue;
            var body = FindOwner(collider)?.body ?? NewStaticBody(collider);
            body.Add(collider);
        }
        unassigned.Clear();
        for (int i = 0; i < changed.Count; i++)
        {
            var body = changed[i];
            if (body.Owner is null && body.Colliders.Count == 0) RemoveBody(body);
            else if (body.Index >= 0) body.RebuildShapes();
        }
        changed.Clear();
    }

    PhysicsBody NewStaticBody(Collider collider)
    {
        var body = new PhysicsBody(this, world, collider.Transform, null);
        AddToList(body);
        return body;
    }

    void AddToList(PhysicsBody body)
    {
        body.Index = bodies.Count;
        bodies.Add(body);
        reserve.BodyAdded(body.Jitter);
    }

    void RemoveBody(PhysicsBody body)
    {
        if (body.Index < 0) return;
        var last = bodies[^1];
        bodies[body.Index] = last;
        last.Index = body.Index;
        bodies.RemoveAt(bodies.Count - 1);
        body.Index = -1;
        body.Release(world);
    }
}
