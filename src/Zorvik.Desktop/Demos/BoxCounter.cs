using Zorvik.Engine.Audio;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Demos;

/// <summary>Counts the bodies inside its trigger volume, shows the number on a 3D text, and cheers each arrival.</summary>
sealed class BoxCounter : Component, ITriggerHandler
{
    readonly HashSet<Rigidbody> inside = [];

    public TextMesh? Display { get; set; }
    public ParticleSystem? Cheer { get; set; }
    public AudioSource? Pop { get; set; }

    public int Count => inside.Count;

    public void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody is not { } body || !inside.Add(body)) return;
        Show();
        Cheer?.Play();
        Pop?.Play();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.AttachedRigidbody is { } body && inside.Remove(body)) Show();
    }

    void Show()
    {
        if (Display is not null) Display.Text = Count.ToString();
    }
}
