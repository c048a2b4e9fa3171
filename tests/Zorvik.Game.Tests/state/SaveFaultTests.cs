using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using CsCheck;
using Xunit.Abstractions;
using Zorvik.Engine.Serialization;

#pragma warning disable SYSLIB0011 // the reference formatter is the peer here, never part of the game

namespace Zorvik.Game.Tests;

/// <summary>
/// Real save files, damaged every way a disk or a copy can damage them, on the real start-up path: start-up
/// never throws or hangs, leaves a save the reference formatter reads, and keeps the progress of the file the
/// rules pick.
/// </summary>
public sealed class SaveFaultTests(ITestOutputHelper output) : GameTest
{
    /// <summary>A watchdog, not a speed check: a start-up that loops must not hang the test run.</summary>
    static readonly TimeSpan hang = TimeSpan.FromSeconds(30);

    abstract record Damage
    {
        public abstract byte[] Apply(byte[] file);

        /// <summary>A position in a file of that length, from a fraction that fits every length.</summary>
        protected static int At(double where, int length) => Math.Min((int)(where * length), Math.Max(0, length - 1));
    }

    sealed record Flip(double Where, byte Mask) : Damage
    {
        public override byte[] Apply(byte[] file)
        {
            var damaged = (byte[])file.Clone();
            if (damaged.Length > 0) damaged[At(Where, damaged.Length)] ^= Mask;
            return damaged;
        }
    }

    sealed record Cut(double Where) : Damage
    {
        public override byte[] Apply(byte[] file) => file[..At(Where, file.Length)];
    }

    sealed record Insert(double Where, byte[] Chunk) : Damage
    {
        public override byte[] Apply(byte[] file)
        {
            int at = At(Where, file.Length);
            return [.. file[..at], .. Chunk, .. file[at..]];
        }
    }

    sealed record Repeat(double Where, int Length, int Times) : Damage
    {
        public override byte[] Apply(byte[] file)
        {
            int at = At(Where, file.Length);
            byte[] chunk = file[at..Math.Min(file.Length, at + Length)];
            return [.. file[..at], .. Enumerable.Repeat(chunk, Times).SelectMany(c => c), .. file[at..]];
        }
    }

    /// <summary>A huge number written over one of the small numbers (counts, lengths, sizes) the file holds.</summary>
    sealed record HugeLength(double Which, int Value) : Damage
    {
        public override byte[] Apply(byte[] file)
        {
            var small = Enumerable.Range(0, Math.Max(0, file.Length - 3)).Where(i => BitConverter.ToInt32(file, i) is > 0 and <= 64).ToList();
            var damaged = (byte[])file.Clone();
            if (small.Count > 0) BitConverter.TryWriteBytes(damaged.AsSpan(small[At(Which, small.Count)]), Value);
            return damaged;
        }
    }

    /// <summary>The record's own member names, in the file's order.</summary>
    static readonly string[] memberNames = [.. typeof(PlayerData).GetFields().Select(static f => f.Name)];

    /// <summary>One letter of one of the record's member names changed as a bit flip there would, staying a letter or a digit's neighbour in ASCII.</summary>
    sealed record RenamedMember(int Which, int Letter, byte Mask) : Damage
    {
        public string Name => memberNames[Which % memberNames.Length];

        public override byte[] Apply(byte[] file)
        {
            byte[] pattern = [(byte)Name.Length, .. System.Text.Encoding.ASCII.GetBytes(Name)];
            int at = file.AsSpan().IndexOf(pattern);
            if (at < 0) return file; // an earlier damage took it
            var damaged = (byte[])file.Clone();
            damaged[at + 1 + Letter % Name.Length] ^= Mask;
            return damaged;
        }
    }

    /// <summary>A member of a version this build does not know, of a shape the format has.</summary>
    sealed record Extra(int At, string Name, NrbfValue Value);

    /// <summary>The record as another version writes it: members added since are missing, and it has members of its own.</summary>
    sealed record OtherVersion(int[] Dropped, Extra[] Extras) : Damage
    {
        public IEnumerable<string> DroppedNames => Dropped.Select(static i => memberNames[i % memberNames.Length]).Distinct();

        public override byte[] Apply(byte[] file)
        {
            NrbfObject ours;
            try { ours = NrbfReader.Read(new MemoryStream(file), nameof(PlayerData)); }
            catch (InvalidDataException) { return file; } // damaged already: no version writes that
            var theirs = new NrbfObject(nameof(PlayerData));
            var kept = ours.Members.Where(m => !DroppedNames.Contains(m.Name)).ToList();
            for (int i = 0; i <= kept.Count; i++)
            {
                foreach (var extra in Extras.Where(e => e.At % (kept.Count + 1) == i && !theirs.Has(e.Name))) theirs.Add(extra.Name, extra.Value);
                if (i < kept.Count && !theirs.Has(kept[i].Name)) theirs.Add(kept[i].Name, kept[i].Value);
            }
            var output = new MemoryStream();
            NrbfWriter.Write(output, theirs);
            return output.ToArray();
        }
    }

    static readonly Gen<NrbfValue> extraValue = Gen.OneOf(
        Gen.Int.Select(static v => (NrbfValue)v),
        Gen.Bool.Select(static v => (NrbfValue)v),
        Gen.Double.Select(static v => (NrbfValue)v),
        Gen.String.Select(static v => (NrbfValue)v),
        Gen.Long[0, DateTime.MaxValue.Ticks].Select(static v => (NrbfValue)new DateTime(v, DateTimeKind.Local)),
        Gen.Int.Array[0, 5].Select(static v => NrbfValue.Int32List(v)));

    static readonly Gen<Damage> otherVersion = Gen.Select(
        Gen.Int[0, 200].Array[0, 8],
        Gen.Select(Gen.Int[0, 60], Gen.OneOf(Gen.Const("stars"), Gen.Const("petsOwn"), Gen.Const("cloudSync"), Gen.Const("nickname")), Gen.Int[0, 9], extraValue,
            static (at, name, suffix, value) => new Extra(at, name + suffix, value)).Array[0, 4],
        static (dropped, extras) => (Damage)new OtherVersion(dropped, extras));

    static readonly Gen<Damage> renamedMember = Gen.Select(Gen.Int[0, 200], Gen.Int[0, 40], Gen.OneOf<byte>(Gen.Const<byte>(0x01), Gen.Const<byte>(0x02), Gen.Const<byte>(0x04), Gen.Const<byte>(0x20)),
        static (which, letter, mask) => (Damage)new RenamedMember(which, letter, mask));

    static readonly Gen<Damage> damage = Gen.OneOf<Damage>(
        otherVersion,
        renamedMember,
        Gen.Select(Gen.Double[0, 1], Gen.Byte[1, 255], (where, mask) => (Damage)new Flip(where, mask)),
        Gen.Double[0, 1].Select(where => (Damage)new Cut(where)),
        Gen.Select(Gen.Double[0, 1], Gen.Byte.Array[1, 24], (where, chunk) => (Damage)new Insert(where, chunk)),
        Gen.Select(Gen.Double[0, 1], Gen.Int[1, 40], Gen.Int[2, 200], (where, length, times) => (Damage)new Repeat(where, length, times)),
        Gen.Select(Gen.Double[0, 1], Gen.OneOf(int.MaxValue, 0x4000_0000, 0x00FF_FFFF, -1), (which, value) => (Damage)new HugeLength(which, value)));

    /// <summary>Missing, whole, or damaged one to three times over.</summary>
    static Gen<byte[]?> FileOf(byte[] real) => Gen.Frequency<byte[]?>(
        (1, Gen.Const((byte[]?)null)),
        (2, Gen.Const<byte[]?>(real)),
        (6, damage.Array[1, 3].Select(damages => (byte[]?)damages.Aggregate(real, (file, d) => d.Apply(file)))));

    /// <summary>
    /// A save of another version, or with one of its member names damaged, and no backup: every member it holds
    /// under its name is the state, and each one it lacks is a new player's. The reference formatter reads what is left.
    /// </summary>
    [Fact]
    public void SavesOfOtherVersionsAndRenamedMembersKeepEveryMemberTheyHold()
    {
        byte[] real = Encode(SampleRecords.Full());
        var outcomes = new Dictionary<string, int>();

        Check.Sample(Gen.OneOf(otherVersion, renamedMember), change =>
        {
            IEnumerable<string> lost = change switch
            {
                OtherVersion other => other.DroppedNames,
                RenamedMember renamed => [renamed.Name],
                _ => [],
            };
            var expected = SampleRecords.Full();
            foreach (var name in lost) typeof(PlayerData).GetField(name)!.SetValue(expected, typeof(PlayerData).GetField(name)!.GetValue(PlayerData.Initial()));
            string outcome = StartOn(change.Apply(real), backup: null);

            RecordComparison.Equal(SavedBounds.Clamp(expected), GameMaster.State, except: nameof(PlayerData.lastSaveDate));
            string kind = $"{change.GetType().Name}: {outcome}";
            outcomes[kind] = outcomes.GetValueOrDefault(kind) + 1;
        }, iter: 300, threads: 1);

        output.WriteLine(string.Join("\n", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Value,4} {o.Key}")));
    }

    static byte[] Encode(PlayerData data)
    {
        var output = new MemoryStream();
        PlayerDataRecord.Write(output, data);
        return output.ToArray();
    }

    [Fact]
    public void DamagedSavesAndBackupsNeverStopTheStartUpOrLoseWhatTheRulesKeep()
    {
        (byte[] Save, byte[] Backup)[] real = [RealPair(backupLast: true), RealPair(backupLast: false), RealPair(backupLast: false, backupDaysAgo: 30)];
        var pairs = Gen.Int[0, real.Length - 1].SelectMany(i => Gen.Select(FileOf(real[i].Save), FileOf(real[i].Backup)));
        var outcomes = new Dictionary<string, int>();

        Check.Sample(pairs, pair =>
        {
            string outcome = StartOn(pair.Item1, pair.Item2);
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }, iter: 500, threads: 1);

        output.WriteLine(string.Join("\n", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Value,4} {o.Key}")));
    }

    /// <summary>
    /// A save and a backup written by the game, each with progress of its own; the one written last is newer.
    /// A backup days old is the same record dated back, as a first start that long ago would have left it.
    /// </summary>
    (byte[] Save, byte[] Backup) RealPair(bool backupLast, int backupDaysAgo = 0)
    {
        var master = CreateGameMaster();
        var progress = SampleRecords.Full();
        var other = SampleRecords.Marked(coin: 222, daysAgo: 0);
        other.level = 3;
        other.VIPOwn = [1];
        GameMaster.Load(backupLast ? progress : other);
        master.Save();
        GameMaster.Load(backupLast ? other : progress);
        master.SaveBackUp();
        if (!backupLast) master.Save();
        if (backupDaysAgo > 0)
        {
            var backup = ReadRecord(BackupPath);
            backup.lastSaveDate = TestClock.LocalStart.AddDays(-backupDaysAgo);
            WriteRecord(BackupPath, backup);
        }
        var pair = (File.ReadAllBytes(SavePath), File.ReadAllBytes(BackupPath));
        GameObjectDestroy(master);
        return pair;
    }

    /// <summary>Starts a game master on the files and checks what it leaves; names what the rules picked.</summary>
    string StartOn(byte[]? save, byte[]? backup)
    {
        Place(SavePath, save);
        Place(BackupPath, backup);
        Restart(seed: 1);
        var (expected, picked) = Picked(save, backup);

        var start = Task.Run(CreateGameMaster);
        Assert.True(start.Wait(hang), "the start-up hangs");
        GameObjectDestroy(start.Result);

        RecordComparison.Equal(expected, GameMaster.State, except: nameof(PlayerData.lastSaveDate));
        var left = Task.Run(() => ReferenceRead(SavePath));
        Assert.True(left.Wait(hang), "the reference formatter hangs on the save left");
        RecordComparison.Equal(expected, left.Result, except: nameof(PlayerData.lastSaveDate));
        Assert.NotNull(Decode(File.ReadAllBytes(BackupPath)));
        return picked;
    }

    /// <summary>
    /// The rules: a missing save takes the backup; a readable save gives way only to a strictly newer backup
    /// that is not more than a day ahead and holds no lower level; an unreadable save gives way to a backup
    /// written within the last ten days (and not a day ahead); else the state of a new player.
    /// </summary>
    static (PlayerData Expected, string Picked) Picked(byte[]? save, byte[]? backup)
    {
        PlayerData? s = Decode(save), b = Decode(backup);
        DateTime tenDaysAgo = TestClock.LocalStart.AddDays(-10);
        string files = $"save {Describe(save, s)}, backup {Describe(backup, b)}: ";
        DateTime dayAhead = TestClock.LocalStart.AddDays(1);
        if (s is not null)
            return b is not null && s.lastSaveDate < b.lastSaveDate && b.lastSaveDate <= dayAhead && b.level >= s.level ? (b, files + "backup") : (s, files + "save");
        bool backupWins = b is not null && b.lastSaveDate > (save is null ? DateTime.MinValue : tenDaysAgo) && b.lastSaveDate <= dayAhead;
        return backupWins ? (b!, files + "backup") : (PlayerData.Initial(), files + "new player");
    }

    static string Describe(byte[]? file, PlayerData? read) => file is null ? "missing" : read is null ? "unreadable" : "readable";

    static PlayerData? Decode(byte[]? file)
    {
        if (file is null) return null;
        try { return SavedBounds.Clamp(PlayerDataRecord.Read(new MemoryStream(file))); }
        catch (InvalidDataException) { return null; }
    }

    static void Place(string path, byte[]? content)
    {
        if (content is null) File.Delete(path);
        else File.WriteAllBytes(path, content);
    }

    /// <summary>
    /// The reference formatter reading the file as the game does: whatever library or assembly the file names,
    /// its classes are the record's. A damaged library name leaves a save that both read.
    /// </summary>
    static object ReferenceRead(string path)
    {
        using var file = File.OpenRead(path);
        return new BinaryFormatter { Binder = new AnyLibraryBinder() }.Deserialize(file);
    }

    sealed class AnyLibraryBinder : SerializationBinder
    {
        static readonly Assembly mirrors = typeof(global::PlayerData).Assembly;

        public override Type BindToType(string assemblyName, string typeName) => Bind(TypeName.Parse(typeName));

        static Type Bind(TypeName name) => name.IsConstructedGenericType
            ? Bind(name.GetGenericTypeDefinition()).MakeGenericType([.. name.GetGenericArguments().Select(Bind)])
            : mirrors.GetType(name.FullName) ?? Type.GetType(name.FullName, throwOnError: true)!;
    }

    static void GameObjectDestroy(GameMaster master) => Zorvik.Engine.Scene.GameObject.Destroy(master.GameObject);
}
