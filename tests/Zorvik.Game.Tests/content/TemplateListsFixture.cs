namespace Zorvik.Game.Tests.Content;

/// <summary>The templates are built once for all these tests: they belong to no scene and nothing here changes them.</summary>
public sealed class TemplateListsFixture
{
    public TemplateLists Lists { get; } = new(ObjectTemplates.Build());
}
