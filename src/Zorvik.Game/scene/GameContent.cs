namespace Zorvik.Game;

/// <summary>
/// What the game scene is made of that belongs to no scene: the object templates with the level controller's
/// lists, the box templates and the sounds. Made once, on a worker thread while the splash shows, and used by
/// every load of the game scene.
/// </summary>
/// <remarks>Templates are never live, so nothing else touches them while they are made.</remarks>
public sealed class GameContent
{
    GameContent()
    {
        Sounds = SoundBank.Default;
        Objects = ObjectTemplates.Build();
        Lists = new TemplateLists(Objects);
        Boxes = new BoxTemplates(Objects.Material);
    }

    public SoundBank Sounds { get; }
    public ObjectTemplates Objects { get; }
    public TemplateLists Lists { get; }
    public BoxTemplates Boxes { get; }

    /// <summary>Starts making the content in the background.</summary>
    public static Task<GameContent> Prepare() => Task.Run(static () => new GameContent());
}
