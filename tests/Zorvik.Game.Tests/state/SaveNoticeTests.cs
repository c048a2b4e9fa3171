using Zorvik.Engine;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>Saves that fail in play: a small notice the pointer goes through while they fail, one log line a cause, and saving again once the disk takes it.</summary>
public sealed class SaveNoticeTests : GameSceneTest
{
    [Theory]
    [InlineData("en-US", "Progress cannot be saved")]
    [InlineData("zh-CN", "无法保存进度")]
    public void WhileSavesFailANoticeShowsInTheGamesLanguageAndGoesWhenTheyWorkAgain(string language, string text)
    {
        Platform.SystemLanguage = new FixedSystemLanguage(language);
        LoadGameScene();
        var master = GameMaster._Instance!;
        var notice = Runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<SaveNotice>()).Single(n => n is not null)!;
        Assert.False(notice.pill!.ActiveInHierarchy);
        byte[] before = File.ReadAllBytes(SavePath);

        // The write's temporary file cannot be made, as on a full disk.
        string blocked = $"{SavePath}.{Environment.ProcessId}.tmp";
        Directory.CreateDirectory(blocked);
        for (int save = 0; save < 5; save++)
        {
            GameMaster.coin += 10;
            master.Save();
            Runtime.Step(Frame);
        }

        Assert.True(notice.pill.ActiveInHierarchy);
        Assert.Equal(text, notice.pill.GetComponentInChildren<Label>()!.Text);
        Assert.All(notice.pill.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));
        Assert.Single(Log.Lines, l => l.Message.StartsWith("Could not write " + SavePath, StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(SavePath));

        Directory.Delete(blocked);
        master.Save();
        Runtime.Step(Frame);

        Assert.False(notice.pill.ActiveInHierarchy);
        Assert.Equal("Progress is saved again.", Log.Lines[^1].Message);
        Assert.Equal(GameMaster.coin, ReadRecord(SavePath).coin);
    }
}
