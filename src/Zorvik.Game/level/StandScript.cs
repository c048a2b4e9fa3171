using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The gift stand after a level: it presents the special object on offer, and its animation and buttons
/// call the effects below and its close.
/// </summary>
public sealed class StandScript : Component
{
    public MeshRenderer? filter;
    public ParticleSystem? floorParticle;
    public ParticleSystem? boomParticle;
    public ParticleSystem? completeParticle;

    /// <summary>The button that claims the gift with a video.</summary>
    public Button? claimBtn;

    /// <summary>The button that turns the gift down.</summary>
    public Button? skipBtn;

    /// <summary>Each time the stand shows, it presents the special object on offer.</summary>
    protected override void OnEnable()
    {
        Log.Info(GameMaster.currentSpecialIterator.ToString(CultureInfo.InvariantCulture));
        if (filter is not null && OfferedMesh() is { } mesh) filter.Mesh = mesh;
    }

    public void FloorParticle() => floorParticle?.Play();

    public void BoomParticle()
    {
        boomParticle?.Play();
        AudioManager._Instance?.bombExplodeSFX.Play();
    }

    public void CompleteParticle()
    {
        completeParticle?.Play();
        AudioManager._Instance?.boxCompleteSFX.Play();
    }

    public void CloseStand() => GameController._Instance?.CloseStand();

    /// <summary>The mesh of the special template on offer; an offer outside the list is logged and shows nothing new.</summary>
    static MeshData? OfferedMesh()
    {
        var specials = LevelController._Instance?.specialPrefabs ?? [];
        int offered = GameMaster.currentSpecialIterator;
        if (offered >= 0 && offered < specials.Count) return specials[offered].GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Mesh;
        Log.Warning($"The gift stand has no special object {offered} to show; there are {specials.Count}.");
        return null;
    }
}
