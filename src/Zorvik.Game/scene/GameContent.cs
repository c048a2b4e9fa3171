namespace Zorvik.Game;

/// <summary>
/// What the game scene is made of that belongs to no scene: the object templates with the level controller's
/// lists, the box templates, the themes, the sounds and the interface's pictures. Made once, on workers while
/// the splash shows, and used by every load of the game scene.
/// </summary>
/// <remarks>Templates are never live, so nothing else touches them while they are made.</remarks>
public sealed class GameContent
{
    GameContent(SoundBank sounds, ObjectTemplates objects, List<ThemeClass> themes)
    {
        Sounds = sounds;
        Objects = objects;
        Lists = new TemplateLists(objects);
        Boxes = new BoxTemplates(objects.Material);
        Themes = themes;
    }

    public SoundBank Sounds { get; }
    public ObjectTemplates Objects { get; }
    public TemplateLists Lists { get; }
    public BoxTemplates Boxes { get; }

    /// <summary>Every theme with its floor texture and shop picture; each load hands the theme manager a list of its own.</summary>
    public IReadOnlyList<ThemeClass> Themes { get; }

    /// <summary>Starts making the content in the background, its independent parts side by side.</summary>
    public static async Task<GameContent> Prepare()
    {
        var objects = Task.Run(ObjectTemplates.Build);
        var sounds = Task.Run(static () => SoundBank.Default);
        var themes = Task.Run(Game.Themes.Build);
        await Task.WhenAll(objects, sounds, themes, InterfacePictures.Paint()).ConfigureAwait(false);
        return new GameContent(sounds.Result, objects.Result, themes.Result);
    }
}
