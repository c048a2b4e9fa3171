using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game;
using Zorvik.Game.Content.Models;

namespace Zorvik.DevTools;

/// <summary>
/// Pages that show the content for a look over it: first every model in a grid with its number and name,
/// then every model's box label, then the play field with an empty plate, then with a full plate in two themes. Each page is a scene of
/// its own, built into the runtime's active scene; a host draws it and takes a screenshot. The empty field
/// shares the first full plate's theme, camera and boxes, so the two frame times tell what the objects cost.
/// </summary>
public static class Gallery
{
    /// <summary>A grid that a portrait window shows with every label readable.</summary>
    const int Columns = 4, Rows = 6;
    const float Across = 2.2f, Down = 2.4f;

    /// <summary>The themes the full plate is shown in.</summary>
    static readonly int[] PlateThemes = [0, 4];

    /// <summary>Objects on the full plate: as many as a find-one level pours, the heaviest plate to draw.</summary>
    public const int PlateObjects = 200;

    /// <summary>One picture a model, three for the treasure.</summary>
    static readonly int ItemCount = Enum.GetValues<Models>().Length - 1 + TreasureMeshes.JewelerVariants().Count();

    static int ModelPages => (ItemCount + Columns * Rows - 1) / (Columns * Rows);

    /// <summary>The page after the models: every model's box label, as a row of boxes shows it.</summary>
    static int LabelPage => ModelPages;

    /// <summary>Box labels across and down: all of them on one portrait page.</summary>
    const int LabelColumns = 8, LabelRows = 13;
    const float LabelAcross = 2.8f, LabelDown = 2.6f;

    /// <summary>The widest count a label shows.</summary>
    const int LabelCount = LevelController.MaxBoxTarget;

    public static int PageCount => ModelPages + 2 + PlateThemes.Length;

    public static bool IsModelPage(int page) => page < ModelPages;

    /// <summary>The pages of the play field, empty and full, whose frames are worth timing.</summary>
    public static bool IsFieldPage(int page) => page >= EmptyPage;

    /// <summary>The first page of the play field: the field without objects.</summary>
    static int EmptyPage => LabelPage + 1;

    /// <summary>"models-1" on, then "labels", "empty", "plate" (the first theme), "plate-theme-4".</summary>
    public static string PageName(int page) =>
        IsModelPage(page) ? $"models-{page + 1}"
        : page == LabelPage ? "labels"
        : page == EmptyPage ? "empty"
        : page == EmptyPage + 1 ? "plate"
        : $"plate-theme-{PlateThemes[page - EmptyPage - 1]}";

    public static void Build(Runtime runtime, int page)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(page, PageCount);
        var templates = ObjectTemplates.Build();
        if (IsModelPage(page)) ModelPage(templates, page);
        else if (page == LabelPage) LabelsPage(templates);
        else if (page == EmptyPage) Field(runtime, templates, PlateThemes[0], 0);
        else Field(runtime, templates, PlateThemes[page - EmptyPage - 1], PlateObjects);
    }

    /// <summary>Every model with a template, each look of the treasure on its own.</summary>
    static List<(string Label, GameObject Template)> Items(ObjectTemplates templates)
    {
        var items = new List<(string, GameObject)>();
        foreach (var model in Enum.GetValues<Models>())
        {
            if (model != Models.Jeweleries) items.Add(($"{(int)model} {model}", templates[model]));
            else items.AddRange(templates.Treasure.Select((look, i) => ($"{(int)model} {model} {i + 1}", look)));
        }
        return items;
    }

    static void ModelPage(ObjectTemplates templates, int page)
    {
        Camera(new Vector3(0f, 25f, -14.5f), new Vector3(0f, 0f, -0.4f), 34f);
        Sun();
        var items = Items(templates).Skip(page * Columns * Rows).Take(Columns * Rows).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            // The camera looks along +z, so the first column, at the largest x, shows on the left.
            var cell = new Vector3(((Columns - 1) / 2f - i % Columns) * Across, 0f, ((Rows - 1) / 2f - i / Columns) * Down);
            var model = new GameObject(items[i].Label);
            model.Transform.Position = cell + new Vector3(0f, 0.6f, 0f);
            model.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            model.Show(items[i].Template.GetComponent<MeshRenderer>()!.Mesh!, templates.Material);
            var label = new GameObject(items[i].Label + " label").AddComponent<TextMesh>();
            label.Transform.Position = cell + new Vector3(0f, 0f, -0.95f);
            (label.Text, label.Size, label.Color) = (items[i].Label, 0.26f, Color.FromHex("#2B2B33"));
        }
    }

    /// <summary>A box of every model in a grid, each label counting "10/10", seen as the play camera sees a row.</summary>
    static void LabelsPage(ObjectTemplates templates)
    {
        var models = Enum.GetValues<Models>();
        var towardsCamera = Vector3.Normalize(FieldLayout.CameraPosition - FieldLayout.CameraTarget);
        // From far off through a narrow lens, so the far rows look as large as the near ones.
        Camera(towardsCamera * 240f, Vector3.Zero, 10f).FarClip = 400f;
        Sun();
        var boxes = new BoxTemplates(templates.Material);
        for (int i = 0; i < models.Length; i++)
        {
            var cell = new Vector3(((LabelColumns - 1) / 2f - i % LabelColumns) * LabelAcross, 0f, ((LabelRows - 1) / 2f - i / LabelColumns) * LabelDown);
            var box = GameObject.Instantiate(boxes.Box);
            box.Name = $"{(int)models[i]} {models[i]} box";
            box.Transform.Position = cell;
            // Only the label: the boxes would stand over the labels of the row behind.
            foreach (var part in box.Transform.Children.ToList())
                if (part.GameObject != box.info) part.GameObject.SetActive(false);
            box.sr!.Sprite = templates[models[i]].GetComponent<ObjScript>()!.picture;
            box.countTxt!.Text = LabelCount + "/" + LabelCount;
        }
    }

    /// <summary>The first full plate's field with the given number of objects, for measuring how the frame's cost grows.</summary>
    public static void BuildField(Runtime runtime, int objects)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(objects);
        Field(runtime, ObjectTemplates.Build(), PlateThemes[0], objects);
    }

    /// <summary>The field as a level leaves it: a row of open boxes, and objects from the regular list poured and at rest.</summary>
    static void Field(Runtime runtime, ObjectTemplates templates, int theme, int objects)
    {
        GameMaster.level = 2;
        (GameMaster.themeOwn, GameMaster.currentTheme) = ([0, theme], theme);
        var field = PlayField.Build(templates.Material);
        var themes = new ThemeManager { themes = Themes.Build() };
        field.Fill(themes);
        new GameObject(nameof(ThemeManager)).AddComponent(themes);
        var lists = new TemplateLists(templates);
        var level = new GameObject(nameof(LevelController)).AddComponent<LevelController>();
        lists.Fill(level);
        field.Fill(level);
        new BoxTemplates(templates.Material).Fill(level);

        var random = runtime.Random;
        for (int i = 0; i < objects; i++)
        {
            var at = new Vector3(random.Range(-4.6f, 4.6f), 1f + i * 0.06f, random.Range(FieldLayout.PlateNear + 0.8f, FieldLayout.PlateFar - 0.8f));
            var turn = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.3f), random.Range(0f, 6.3f), 0f);
            var copy = GameObject.Instantiate(lists.objPrefabs[i % lists.objPrefabs.Count], at, turn, field.ObjHolder);
            level.allObjects.Add(copy.GetComponent<ObjScript>()!);
        }
        runtime.RunFor(6f);
        OpenRow(level, field, [Models.Banana_01, Models.Ball_Soccer_01, Models.Mug_01, Models.Sneakers_03]);
        runtime.RunFor(4f);
    }

    static void OpenRow(LevelController level, PlayField field, Models[] models)
    {
        for (int i = 0; i < models.Length; i++)
        {
            var box = GameObject.Instantiate(level.boxPrefab!, field.BoxHolder);
            box.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            box.FillRequierements(models[i], 8);
            float slot = (level.boxesSpace * 0.5f + level.boxesSize * 0.5f) * (models.Length - 1) - (level.boxesSize + level.boxesSpace) * i;
            box.GetIn(new Vector3(slot, 0f, 0f), (models.Length - 1 - i) * 0.3f);
        }
    }

    static Camera Camera(Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var camera = new GameObject("Gallery Camera") { Tag = "MainCamera" };
        camera.Transform.Position = at;
        camera.Transform.LookAt(lookAt);
        var lens = camera.AddComponent<Camera>();
        (lens.FieldOfView, lens.BackgroundColor) = (fieldOfView, Color.FromHex("#E9EEF3"));
        return lens;
    }

    static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.45f));
        sun.AddComponent<Light>();
    }
}
