namespace Zorvik.Game;

/// <summary>The A/B state file's record: the decision and the whole store at the time of saving.</summary>
public sealed class ABTestData
{
    public string caseName = "";
    public bool setABTest;
    public Dictionary<string, string> abTestVariables = [];
}
