// The hand-written twin of the A/B state record, in the global namespace so the reference formatter names it
// exactly as the state file does.
#pragma warning disable CA1050 // it must live in the global namespace

[Serializable]
public sealed class ABTestData
{
    public string caseName = "";
    public bool setABTest;
    public Dictionary<string, string> abTestVariables = [];
}
