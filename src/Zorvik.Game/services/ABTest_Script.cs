using System.Collections;
using System.Globalization;
using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using static Zorvik.Game.TuningJson;

namespace Zorvik.Game;

/// <summary>
/// The store of tuning values and feature switches: scene defaults, overlaid with the persisted values, then
/// with the remote tuning document, which also puts the player into an A/B case once.
/// </summary>
public sealed class ABTest_Script : Component
{
    public bool isEnable;
    public bool isInTest = true;
    public static ABTest_Script? _Instance => SingleInstance.Get<ABTest_Script>();
    public bool fetched;
    public bool done;
    public string caseName = "";
    public bool setABTest;
    public string main_URL = "";
    public JsonElement? dict;
    public List<string> abtestKeys = [];
    public List<string> defaultKeys = [];
    public List<string> specificKeys = [];
    public string fileName = "/ABTest.dat";
    public string url_Android_Test = "";
    public string url_Android_Release = "";
    public bool useLocalVariables;
    public DictionaryElements[] androidElements = [];
    public Dictionary<string, string> abTestVariables = [];

    /// <summary>Keys are read every frame: each missing key, and each value of the wrong form, is logged once.</summary>
    readonly HashSet<(string Key, string? Value)> complained = [];

    /// <summary>Fetches the tuning document.</summary>
    public IHttpClient http = SystemHttpClient.Shared;

    /// <summary>Time allowed for the whole request, body included.</summary>
    public TimeSpan requestTimeout = TimeSpan.FromSeconds(5);

    const string noCase = ABTestCases.NoCase;

    /// <summary>Start-up: runs before any other scene object can read a value.</summary>
    protected override void Awake()
    {
        if (!SingleInstance.Register(this, persistent: true)) return;
        Log.Info(isInTest ? "ANdroid_Test-Build" : "Android_Release-Build");
        main_URL = isInTest ? url_Android_Test : url_Android_Release;
        ApplyToDictionary();
        if (IsFileExists()) Load();
        Save();
        if (!isEnable) return;
        if (useLocalVariables)
        {
            ApplyToDictionary();
            fetched = true;
            return;
        }
        StartRoutine(CheckWebJSon());
    }

    public bool GetAsBool(string key)
    {
        if (!TryGetValue(key, out string value)) return false;
        if (value.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (!value.Equals("false", StringComparison.OrdinalIgnoreCase)) FormatWarning(key, value);
        return false;
    }

    public int GetAsInt(string key)
    {
        if (!TryGetValue(key, out string value)) return 0;
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) return number;
        FormatWarning(key, value);
        return 0;
    }

    public float GetAsFloat(string key)
    {
        if (!TryGetValue(key, out string value)) return 0;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)) return number;
        FormatWarning(key, value);
        return 0;
    }

    public string GetAsString(string key) => TryGetValue(key, out string value) ? value : "";

    /// <summary>Forgets the A/B decision and fetches again; the store keeps its values until the fetch ends.</summary>
    public void ResetABTest()
    {
        RemoveFile();
        setABTest = false;
        caseName = "";
        Save();
        StartRoutine(CheckWebJSon());
    }

    /// <summary>The fetch routine: waits for the request without blocking the frame loop, then decides.</summary>
    IEnumerator CheckWebJSon()
    {
        Task<HttpTextResponse> request = http.Get(main_URL, requestTimeout);
        yield return Wait.Until(() => request.IsCompleted);
        HttpTextResponse response = request.Result;
        if (!response.IsSuccess)
            Log.Info($"No tuning document from '{main_URL}': {response.Failure ?? "status " + response.StatusCode.ToString(CultureInfo.InvariantCulture)}");
        // An error page is not the document: only a success brings a body.
        if (!TryParseDocument(response.IsSuccess ? response.Body : "", out dict)) yield break;
        JsonElement? cases = Member(dict, "ABtests");
        done = cases is { ValueKind: JsonValueKind.Object };
        if (done) abtestKeys = GetKeys(cases!.Value);
        if (Member(dict, "DefaultValue") is { } defaults) defaultKeys = GetKeys(defaults);
        Decide();
        Log.Info("Case : " + caseName);
        fetched = true;
    }

    /// <summary>An empty body is no document; a body the JSON reader rejects ends the fetch.</summary>
    static bool TryParseDocument(string body, out JsonElement? document)
    {
        document = null;
        if (body.Length == 0) return true;
        try
        {
            using var parsed = JsonDocument.Parse(body);
            document = parsed.RootElement.Clone();
            return true;
        }
        catch (JsonException e)
        {
            Log.Warning("The tuning document is not readable JSON: " + Log.Excerpt(e.Message));
            return false;
        }
    }

    void Decide()
    {
        if (done && setABTest) CheckAvailaibality();
        else if (setABTest) Load();
        else if (done)
        {
            FirstDecision();
            Save();
        }
        else
        {
            // No document on the first try: the player stays out of every case until ResetABTest.
            caseName = noCase;
            setABTest = true;
            Save();
        }
    }

    internal void FirstDecision()
    {
        SetAllDefaultsValues();
        caseName = ABTestCases.FirstDecision(dict, Runtime.Random);
        if (caseName != noCase)
        {
            SetSpecificCaseValues();
            LogJoinPanel();
        }
        setABTest = true;
    }

    /// <summary>Draws a case of the document with probability size / sum of sizes; sizes of 0 or less never win.</summary>
    public string SelectCase() => ABTestCases.SelectCase(dict, Runtime.Random);

    /// <summary>Later runs: the case stays while the document lists it; otherwise the player leaves it.</summary>
    public void CheckAvailaibality()
    {
        if (ABTestCases.IsAvailable(dict, caseName)) return;
        caseName = noCase;
        SetAllDefaultsValues();
        Save();
    }

    /// <summary>Replaces a key's value; a key the store does not hold is skipped, and null (JSON null) changes nothing.</summary>
    public void SetVariables(string key, string? value)
    {
        if (!abTestVariables.ContainsKey(key))
        {
            Log.Warning(key + " is not in Dictionary. If you don't need it, let it go...");
            return;
        }
        if (value is not null) abTestVariables[key] = value;
    }

    public void SetAllDefaultsValues() => SetMembers(Member(dict, "DefaultValue"));

    public void SetSpecificCaseValues()
    {
        JsonElement? chosen = Member(Member(dict, "ABtests"), caseName);
        specificKeys = chosen is { } values ? GetKeys(values) : [];
        SetMembers(chosen);
    }

    void SetMembers(JsonElement? values)
    {
        if (values is not { ValueKind: JsonValueKind.Object } members) return;
        foreach (var member in members.EnumerateObject()) SetVariables(member.Name, TextForm(member.Value));
    }

    /// <summary>Reports the current case to the app-event client only.</summary>
    public void LogJoinPanel()
    {
        AnalyticsManager._Instance?.LogAppEventWithParameters("JoinPanel", new Dictionary<string, object> { ["Panel"] = caseName });
        Log.Info("JoinPanel : - Panel : " + caseName);
    }

    /// <summary>The store becomes the scene's default list; a repeated key keeps its first value.</summary>
    void ApplyToDictionary()
    {
        abTestVariables.Clear();
        foreach (var element in androidElements)
            if (!abTestVariables.TryAdd(element.key, element.value))
                Log.Warning($"The default list holds {element.key} twice; the first value stays.");
        Log.Info(abTestVariables.Count.ToString(CultureInfo.InvariantCulture) + " Elements are saved!");
    }

    bool TryGetValue(string key, out string value)
    {
        if (abTestVariables.TryGetValue(key, out value!)) return true;
        if (complained.Add((key, null))) Log.Error("There is no Key(" + key + ") in the Dictionary. Wrong input Or Forget to add!");
        value = "";
        return false;
    }

    void FormatWarning(string key, string value)
    {
        if (complained.Add((key, value)))
            Log.Warning("(" + key + " : " + Log.Excerpt(value) + ") => The Json format is not correct.");
    }

    string FilePath => Platform.DataFolder.PathOf(fileName);

    public bool IsFileExists() => Platform.DataFolder.Exists(fileName);

    public void Save()
    {
        var data = new ABTestData { caseName = caseName, setABTest = setABTest, abTestVariables = new(abTestVariables) };
        if (!Platform.DataFolder.TryWrite(fileName, stream => ABTestDataRecord.Write(stream, data), out var failure))
            Log.Error($"Could not write {FilePath}: {failure.Message}");
    }

    /// <summary>Takes the persisted decision and the persisted values of keys the store holds; an unreadable file counts as absent.</summary>
    public void Load()
    {
        if (!IsFileExists() || TryRead() is not { } data) return;
        DeepCopy(data.abTestVariables);
        caseName = data.caseName;
        setABTest = data.setABTest;
    }

    /// <summary>Each persisted key that the store holds takes the persisted value; other keys are dropped.</summary>
    void DeepCopy(Dictionary<string, string> persisted)
    {
        foreach (var (key, value) in persisted)
            if (abTestVariables.ContainsKey(key)) abTestVariables[key] = value;
    }

    ABTestData? TryRead()
    {
        if (Platform.DataFolder.TryRead(fileName, ABTestDataRecord.Read, out var data, out var failure)) return data;
        Log.Warning($"The A/B state file {FilePath} is unreadable and counts as absent: {Log.Excerpt(failure.Message)}");
        return null;
    }

    public void RemoveFile()
    {
        if (!IsFileExists())
        {
            Log.Info("ABTest is ready!!!");
            return;
        }
        if (Platform.DataFolder.TryDelete(fileName, out var failure)) Log.Info("File Removed! ABTest is reset now!");
        else Log.Error($"Could not remove {FilePath}: {failure.Message}");
    }
}
