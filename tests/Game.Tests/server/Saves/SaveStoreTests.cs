/*
 * Drives the save store through real files in the device's persistent folder and checks what a
 * later start reads back. Run plays one life of a DatabaseService, from Load to Shutdown, and
 * returns what that life held, so a test chains lives and compares them. Between lives the files
 * are harmed, swapped, resealed or deleted; during a life a FailingDisk makes chosen steps throw.
 * OpenByHand opens a file without the game's save code, which checks the format independently.
 * What a life returns was read from memory, so proving that something reached the disk takes a
 * further Run.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Converters;
using Version = Tolvane.Korrin.Version;

namespace Zestra.Tests.Server;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The order matters: the first three carry SaveGeneration and SaveSet and stand or fall
    /// together, and tests take them with [..3]. Their order is also that of Start.Progress. The
    /// last two are side documents that can be rebuilt alone.
    /// </summary>
    private static readonly string[] Documents = ["Player.json", "Inventory.json", "State.json", "Version.json", "Metadata.json"];

    /// <summary>
    /// Field initialisers run in textual order, so the host is up before the encryption service is
    /// added to the stage.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly EncryptionService encryption = Stage.Add<EncryptionService>("Encryption");

    /// <summary>
    /// Public because it is a parameter of a public test method, which C# does not allow with a
    /// less accessible type.
    /// </summary>
    public enum Damage
    {
        Deleted,
        Emptied,
        Truncated,
        Altered,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_first_start_makes_a_player_whom_the_next_start_finds()
    {
        var first = Run();
        // Read between the two lives, so the counts of 1 are those the first life left and nothing
        // the second writes can change them.
        var counters = SaveHelper.Load<Metadata>(PathOf("Metadata.json"), encryption);
        var second = Run();

        Assert.Equal((true, false), (first.IsNew, second.IsNew));
        Assert.Equal(36, first.Player.UserID!.Length);
        // Holds while the host's clock stands still across both lives; a test that moves the clock
        // in between cannot compare this way.
        Assert.Equal(Clock.Now, second.Player.PlayerStateMessageData.RegistDate);
        Assert.Equal(first.Player.ToJson(), second.Player.ToJson());
        Assert.True(counters is { playerDocVersion: 1, inventoryDocVersion: 1, stateDocVersion: 1, versionDocVersion: 1 });
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_file_is_compact_json_under_aes_followed_by_its_digest(string culture)
    {
        // Set before the store runs, so the numbers are written under this culture; de-DE, for
        // one, would format 1.5 with a comma.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Run(store =>
        {
            store.FindState().AddBoxDatas(new() { GetBoxTime = new DateTime(2025, 1, 2), Type = BoxType.SilverBox });
            store.FindPlayer().CurrencyMessageData.Doller = 1.5;
            store.UpdateAll();
        });

        Assert.Equal("""{"saveVersion":"1.0.1"}""", OpenByHand("Version.json"));
        Assert.StartsWith("""{"LastLogin":"0001-01-01T00:00:00","UserID":""", OpenByHand("Player.json"));
        Assert.Contains("\"Doller\":1.5,", OpenByHand("Player.json"));
        // The whole document is compared, so adding, renaming or reordering a property of it fails
        // here and shows that the file format changed. Removing the line breaks turns the literal
        // into the compact form. The generation and the set ID differ between runs and are masked;
        // an ID that is not 32 lowercase hex digits stays unmasked and fails.
        Assert.Equal(
            """
            {"TutorialState":4,"TutorialFlag":0,"LevelChapterStates":{},"LevelStates":{},"AvatarMissions":{},"AdItemStates":{},
            "DailyMissions":{},"AchievementMissions":{},"PlayerLevelMissions":{},"GachaWeightItems":{},
            "BattleGachaBoxItems":{},"FreeGlodRewardItems":{},"RankDataItems":{},
            "BoxDatas":{"0":{"GetBoxTime":"2025-01-02T00:00:00","Pos":0,"Type":"SilverBox","WatchRvTime":[]}},
            "UnlockedLevelChapters":0,"ChallengeLevelChapters":0,"SaveGeneration":N,"SaveSet":"S"}
            """.ReplaceLineEndings(""),
            Regex.Replace(
                Regex.Replace(OpenByHand("State.json"), @"(?<=""SaveGeneration"":)\d+", "N"), @"(?<=""SaveSet"":"")[0-9a-f]{32}", "S"));
    }

    [Fact]
    public void What_is_saved_is_the_set_as_it_stands_when_it_is_handed_over_and_the_main_thread_writes_nothing()
    {
        var disk = new FailingDisk();
        Run(
            store =>
            {
                // Marks the three documents with 1. Gold is then raised to 2 before the commit and
                // the tutorial state to 3 after it, which gives the expected 2, 1, 1.
                SetProgress(store, 1);

                // Later in the same frame: part of the same change.
                store.FindPlayer().CurrencyMessageData.Gold = 2;
                store.Commit();

                // After the hand-over, and never marked: not saved.
                store.FindState().TutorialState = 3;
            },
            disk);

        Assert.Equal([2, 1, 1], Run().Progress);
        // The disk notes the thread of each write and move over the whole life, loading and
        // shutdown included, so one step taken on the test's own thread would add a second entry.
        Assert.Equal(["Worker"], disk.Threads);
    }

    [Theory]
    [InlineData(Damage.Deleted)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Altered)]
    public void Damage_to_any_one_file_costs_at_most_the_last_write_of_the_whole_set(Damage damage)
    {
        var userID = Run().Player.UserID;
        var round = 0;
        // Each turn saves twice, so the main file holds the latest round and its backup the one
        // before. With Player.json, rounds 1 and 2 are saved, the main file is harmed, and all
        // three documents come back as 1. With _Player.json, rounds 3 and 4 are saved and 4 comes
        // back, since the main file is whole.
        foreach (var name in Documents.SelectMany(name => new[] { name, "_" + name }))
        {
            Run(store => SetProgress(store, ++round));
            Run(store => SetProgress(store, ++round));
            Harm(name, damage);

            var start = Run();

            // The backup of one document is of the set before, so the others go back to that set with it.
            var isSetLost = Documents.AsSpan(..3).Contains(name);
            Assert.Equal((false, userID), (start.IsNew, start.Player.UserID));
            Assert.Equal(Enumerable.Repeat(isSetLost ? round - 1L : round, 3), start.Progress);
            // The start must also have repaired the main files, or the next turn would begin with
            // old damage and no longer test a single harmed file.
            Assert.All(Documents, document => Assert.True(SaveHelper.IsIntact(PathOf(document), encryption), document));
        }
    }

    [Fact]
    public void A_damaged_file_never_replaces_its_backup_even_after_a_single_write()
    {
        var userID = Run().Player.UserID;
        Harm("Player.json", Damage.Altered);
        Run();
        // The life in between loaded from the backup and repaired the main file. Had it moved the
        // altered file over the backup while writing, this second harm would leave no readable
        // copy and the user ID would change.
        Harm("Player.json", Damage.Emptied);

        Assert.Equal(userID, Run().Player.UserID);
        // The list is exact and covers both damaged starts, so an error about any further file,
        // the backup included, fails the test.
        Assert.Equal(
            [$"File {PathOf("Player.json")} verification failed", $"File {PathOf("Player.json")} corrupted"],
            host.Errors.Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData("Version.json")]
    [InlineData("Metadata.json")]
    public void A_lost_side_document_is_rebuilt_without_touching_the_others(string name)
    {
        Run();
        var before = ReadFiles();
        File.Delete(PathOf(name));
        // The backup goes too, so the document cannot be restored and has to be built again.
        File.Delete(PathOf("_" + name));

        Assert.False(Run().IsNew);
        Assert.True(File.Exists(PathOf(name)));
        // Compares content byte for byte with that from before the loss: rebuilding a side
        // document must not cause a write that changes the player, inventory or state.
        Assert.All(Documents[..3], document => Assert.Equal(before[document], ReadFiles()[document]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dying_at_any_step_of_a_write_leaves_the_state_before_or_after_it(bool startsDamaged)
    {
        var userID = Run().Player.UserID;
        // Each turn lets the disk die one step later than the last. The loop ends at the first
        // turn in which no step fails, so it covers however many steps a save takes.
        for (var step = 0; ; step++)
        {
            // Two lives with the same value put 1 into both the main files and the backups, so
            // falling back to either gives 1 and cannot be mistaken for the new value 2.
            Run(store => SetProgress(store, 1));
            Run(store => SetProgress(store, 1));
            if (startsDamaged)
            {
                // The dying life must now also recover from its backup, so the disk may fail while
                // the repair itself is being written.
                Harm("Player.json", Damage.Truncated);
            }

            var disk = new FailingDisk { FailsAt = number => number >= step };
            Run(store => SetProgress(store, 2), disk);
            var start = Run();

            Assert.Equal((false, userID), (start.IsNew, start.Player.UserID));
            // Single over the distinct values demands that the three documents agree: a mix of 1
            // and 2 is a torn set. After a failure either value will do; without one, the low
            // bound rises to 2 and the save must have landed.
            Assert.InRange(Assert.Single(start.Progress.Distinct()), disk.Failures > 0 ? 1 : 2, 2);
            if (disk.Failures == 0)
            {
                // Guards the loop itself: steps 0 to 11 must each have been made to fail before a
                // turn passes unharmed. If writes went round the disk, the loop would end too
                // early and prove nothing.
                Assert.True(step >= 12, "Four files take three steps each.");
                return;
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_failed_write_is_logged_and_tried_again_on_quitting(int step)
    {
        Run();
        // Steps are counted on paths that contain Player.json, which takes in _Player.json. Just
        // one number fails, so the next try meets a working disk.
        var disk = new FailingDisk { OnlyFile = "Player.json", FailsAt = number => number == step };

        Run(
            store =>
            {
                store.FindPlayer().CurrencyMessageData.Gold = 7;
                store.Update(store.FindPlayer());
                store.Commit();
                // The write happens on another thread. Waiting for the logged error makes sure
                // that the failure came before the life ends and Shutdown gets its turn.
                Assert.True(SpinWait.SpinUntil(() => host.Errors.Count > 0, TimeSpan.FromSeconds(30)));
            },
            disk);

        Assert.Equal(7, Run().Progress[0]);
    }

    [Theory]
    [InlineData("Player.json")]
    [InlineData("Inventory.json")]
    [InlineData("State.json")]
    public void A_document_lost_with_its_backup_is_set_aside_and_only_it_is_made_anew(string name)
    {
        // Keeps the values of an untouched new player, which a document made anew must show again
        // later.
        var newPlayer = Run();
        Run(store => SetProgress(store, 5));
        Harm(name, Damage.Altered);
        Harm("_" + name, Damage.Truncated);
        var isPlayerLost = name == "Player.json";
        // What the shelter must hold, taken after the harm. A lost player takes every file along;
        // otherwise EndsWith picks the document and its backup, as _State.json also ends with
        // State.json.
        var unreadable =
            ReadFiles().Where(file => isPlayerLost || file.Key.EndsWith(name, StringComparison.Ordinal)).ToDictionary();

        // With a disk that refuses every step nothing can be set aside, so the start must stop.
        // The checks below then show that the unreadable files outlived this refused start.
        Assert.Throws<StartupException>(() => Run(disk: new FailingDisk { FailsAt = _ => true }));
        SaveLoss? loss = null;
        var start = Run(store => loss = store.TakeLoss());

        // Folders without files are passed over; exactly one may hold any.
        var shelter = Assert.Single(Directory.GetDirectories(Device.PersistentDataPath), path => ReadFiles(path).Count > 0);
        Assert.Equal(unreadable, ReadFiles(shelter));
        // Cutting the five characters of .json leaves the enum name, so State.json becomes State.
        Assert.Equal((Enum.Parse<SavedDocument>(name[..^5]), shelter), (Assert.Single(loss!.Documents), loss.Shelter));
        Assert.Equal(isPlayerLost, start.IsNew);
        Assert.Equal(isPlayerLost, start.Player.UserID != newPlayer.Player.UserID);
        // With Inventory.json lost, the player and state keep 5 and the inventory shows the new
        // player's value; with Player.json lost, all three do.
        Assert.Equal(
            Documents[..3].Select((document, index) => isPlayerLost || document == name ? newPlayer.Progress[index] : 5),
            start.Progress);

        // The player is told once.
        Run(store => loss = store.TakeLoss());
        Assert.Null(loss);
    }

    [Fact]
    public void A_first_save_that_dies_half_way_leaves_a_new_player_and_nothing_to_tell()
    {
        for (var step = 0; ; step++)
        {
            // Deletes the files of the last turn, so each turn is a first start again.
            Array.ForEach(Directory.GetFiles(Device.PersistentDataPath), File.Delete);
            var disk = new FailingDisk { FailsAt = number => number >= step };
            var first = Run(disk: disk);
            SaveLoss? loss = null;
            var start = Run(store => loss = store.TakeLoss());

            Assert.Null(loss);
            // After a failure any user ID will do, so the start's own is compared with itself.
            // Once no step failed, the first life's ID must have survived.
            Assert.Equal(disk.Failures > 0 ? start.Player.UserID : first.Player.UserID, start.Player.UserID);
            if (disk.Failures == 0)
            {
                return;
            }
        }
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_holds_up_neither_the_others_nor_the_tries_after_it()
    {
        Run(store => SetProgress(store, 1));
        // Captured by the disk's predicate, so changing it below repairs the disk while the writer
        // is running.
        var isStuck = true;
        var disk = new FailingDisk { OnlyFile = "Player.json", FailsAt = _ => isStuck };

        Run(
            store =>
            {
                SetProgress(store, 2);
                store.Commit();
                // Once the failure is published, the other two files must already hold 2, which
                // the next lines read from disk: the stuck file must not end the pass.
                Assert.True(SpinWait.SpinUntil(() => store.Failure is not null, TimeSpan.FromSeconds(30)));
                Assert.Contains("\"progress\":\"2\"", OpenByHand("Inventory.json"));
                Assert.Contains("\"TutorialState\":2", OpenByHand("State.json"));
                Assert.Contains(PathOf("Player.json"), store.Failure!.Reasons);

                // Nothing new is marked: the writer tries again by itself.
                isStuck = false;
                Assert.True(SpinWait.SpinUntil(() => store.Failure is null, TimeSpan.FromSeconds(30)));
            },
            disk);

        Assert.Equal([2, 2, 2], Run().Progress);
    }

    [Theory]
    [InlineData("\"seven\"")]
    [InlineData("99999999999999999999")]
    [InlineData("-3")]
    [InlineData("1.5")]
    public void A_copy_whose_generation_is_no_count_is_damaged_and_the_last_whole_set_is_loaded(string generation)
    {
        var userID = Run().Player.UserID;
        Run(store => SetProgress(store, 1));
        Run(store => SetProgress(store, 2));
        // Sealing again gives the file a valid digest, so the content alone can give it away. The
        // cases are a string, a number too large for 64 bits, a negative and a fraction.
        Reseal("Player.json", json => Regex.Replace(json, @"(?<=""SaveGeneration"":)\d+", generation));

        SaveLoss? loss = null;
        var start = Run(store => loss = store.TakeLoss());

        Assert.Equal((false, userID), (start.IsNew, start.Player.UserID));
        Assert.Equal([1, 1, 1], start.Progress);
        // No document was made anew and nothing was set aside: the store went back one whole set,
        // from 2 to 1, and reports just that.
        Assert.True(loss is { Documents: [], Shelter: null, WentBack: true }, $"{loss}");
        Assert.Contains($"File {PathOf("Player.json")} corrupted", host.Errors.Select(entry => entry.Message));
    }

    [Fact]
    public void A_document_of_another_players_set_is_damaged_and_the_players_own_is_loaded()
    {
        // Two players who have saved as often as each other, and share their generations.
        Run(store => SetProgress(store, 7));
        var other = File.ReadAllBytes(PathOf("Player.json"));
        Array.ForEach(Directory.GetFiles(Device.PersistentDataPath), File.Delete);
        var userID = Run(store => SetProgress(store, 1)).Player.UserID;
        Run(store => SetProgress(store, 2));
        // Both players' files are sealed with the same keys, so the foreign file passes its
        // digest. The set ID has to tell it apart, and its 7 must not show up.
        File.WriteAllBytes(PathOf("Player.json"), other);

        SaveLoss? loss = null;
        var start = Run(store => loss = store.TakeLoss());
        // A further life shows that the recovered set was left in a state that loads again with
        // the same player.
        var next = Run();

        Assert.Equal((userID, userID), (start.Player.UserID, next.Player.UserID));
        Assert.Equal([1, 1, 1], start.Progress);
        Assert.True(loss is { Documents: [], Shelter: null, WentBack: true }, $"{loss}");
    }

    [Fact]
    public void A_set_written_before_sets_had_ids_loads_as_it_did_and_is_then_tied_together()
    {
        var userID = Run(store => SetProgress(store, 1)).Player.UserID;
        Run(store => SetProgress(store, 2));
        foreach (var name in Documents[..3].SelectMany(name => new[] { name, "_" + name }))
        {
            // The comma before the property goes with it, so the JSON stays valid and ends with
            // SaveGeneration. Main files and backups are both changed, or a backup would still
            // carry an ID.
            Reseal(name, json => Regex.Replace(json, @",""SaveSet"":""\w+""", ""));
        }

        SaveLoss? loss = null;
        var start = Run(store =>
        {
            loss = store.TakeLoss();
            SetProgress(store, 3);
        });

        Assert.Equal((false, userID, null), (start.IsNew, start.Player.UserID, loss));
        Assert.Equal([3, 3, 3], Run().Progress);
        var sets = Documents[..3].Select(name => Regex.Match(OpenByHand(name), @"""SaveSet"":""(\w+)""").Groups[1].Value);
        // A document without an ID would add an empty string as a second value and fail Single; if
        // all three lacked one, the pattern would fail.
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(sets.Distinct()));
    }

    [Fact]
    public void Saves_that_all_fail_their_digest_are_of_other_settings_and_stop_the_start_untouched()
    {
        Run(store => SetProgress(store, 5));
        var before = ReadFiles();
        // New random keys make every digest fail at once. That is told apart from damage to single
        // files, which would be set aside and replaced.
        encryption.Init(RandomNumberGenerator.GetBytes(32), RandomNumberGenerator.GetBytes(16));

        var refusal = Assert.Throws<StartupException>(() => Run());

        Assert.Equal(
            $"The saves in {Device.PersistentDataPath} do not open with the encryption settings, which must have changed since "
                + "they were written; they are left as they are.",
            refusal.Message);
        // File names and contents must both match, so even an added file fails; the next line
        // rules out a shelter folder.
        Assert.Equal(before, ReadFiles());
        Assert.Empty(Directory.GetDirectories(Device.PersistentDataPath));
    }

    [Fact]
    public void An_older_save_is_stamped_and_a_newer_one_is_left_alone()
    {
        Run();
        StampVersion("1.0.0");
        Assert.False(Run().IsNew);
        Assert.Contains("1.0.1", OpenByHand("Version.json"));

        // Newer than 1.0.1, since the last part, 10, is above 1. The start must refuse before it
        // writes anything.
        StampVersion("1.0.10");
        var before = ReadFiles();
        Assert.Throws<StartupException>(() => Run());
        Assert.Equal(before, ReadFiles());
    }

    [Fact]
    public void The_older_file_forms_read_what_they_wrote()
    {
        var (document, path) = (new Metadata { stateDocVersion = 7 }, PathOf("Old.json"));
        SaveHelper.SaveData(document, path, encryption, new StringEnumConverter());
        Assert.Equal(7, SaveHelper.LoadData<Metadata>(path, encryption)?.stateDocVersion);
        // Load does not accept what SaveData wrote and returns null instead of throwing, so each
        // form needs its own reader.
        Assert.Null(SaveHelper.Load<Metadata>(path, encryption));

        SaveHelper.Save(document, path, encryption, new StringEnumConverter());
        Assert.Equal(7, SaveHelper.LoadDataLegacy<Metadata>(path, encryption.Codec, encryption.Hmac)?.stateDocVersion);
    }

    /// <summary>
    /// The tests compare this text with paths in log messages and failure reasons, so it must be
    /// joined just as the store joins it.
    /// </summary>
    private static string PathOf(string name) => $"{Device.PersistentDataPath}/{name}";

    /// <summary>
    /// Hex strings let whole folders be compared by value, where byte arrays in a dictionary are
    /// harder to read when they differ. Subfolders are not entered, so shelters are left out unless
    /// passed in.
    /// </summary>
    private static Dictionary<string, string> ReadFiles(string? folder = null) => Directory
        .GetFiles(folder ?? Device.PersistentDataPath)
        .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>One life of the store, from loading to shutting down.</summary>
    private static Start Run(Action<DatabaseService>? play = null, SaveDisk? disk = null)
    {
        var store = new DatabaseService(disk ?? new FailingDisk());
        try
        {
            var isNew = store.Load();
            play?.Invoke(store);
            // Read after the play and before the shutdown. An inventory without the progress entry
            // counts as 0.
            long[] progress =
            [
                store.FindPlayer().CurrencyMessageData.Gold,
                long.Parse(store.FindInventory().ReddemUserSaveItem.GetValueOrDefault("progress", "0")),
                store.FindState().TutorialState,
            ];
            return new Start(isNew, store.FindPlayer(), progress);
        }
        finally
        {
            // Runs even when Load threw or an assertion failed, so no writer lives on into the
            // next life. Documents marked but not committed are saved here, which many tests rely
            // on.
            store.Shutdown();
        }
    }

    /// <summary>
    /// Puts one value into all three documents and marks them, so a torn set shows up as unequal
    /// numbers. It does not commit; the caller's Commit or the shutdown writes them.
    /// </summary>
    private static void SetProgress(DatabaseService store, int value)
    {
        store.FindPlayer().CurrencyMessageData.Gold = value;
        store.FindInventory().ReddemUserSaveItem["progress"] = $"{value}";
        store.FindState().TutorialState = value;
        store.Update(store.FindPlayer());
        store.Update(store.FindInventory());
        store.Update(store.FindState());
    }

    private static void Harm(string name, Damage damage)
    {
        // The file must exist, or this throws. Truncating drops 16 of the 20 digest bytes, and
        // altering inverts every bit of the first byte, so that byte is sure to differ.
        var content = File.ReadAllBytes(PathOf(name));
        File.Delete(PathOf(name));
        if (damage != Damage.Deleted)
        {
            File.WriteAllBytes(PathOf(name), damage switch
            {
                Damage.Truncated => content[..^16],
                Damage.Altered => [(byte)~content[0], .. content[1..]],
                _ => [],
            });
        }
    }

    /// <summary>Reads a file from the settings alone, without the game's own code.</summary>
    private static string OpenByHand(string name)
    {
        static byte[] Derive(string password, string salt, int size) =>
            Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), 1000, HashAlgorithmName.SHA1, size);

        var settings = Settings.Section<EncryptionSettings>("encryption");
        var content = File.ReadAllBytes(PathOf(name));
        using var aes = Aes.Create();
        aes.Key = Derive(settings.password, settings.passwordSalt, settings.keySize);
#pragma warning disable CA5350 // The digest that the save files end with.
        // The last 20 bytes are an HMAC over the encrypted bytes, not the JSON, and use the same
        // key as AES. Checked before decrypting.
        Assert.Equal(HMACSHA1.HashData(aes.Key, content[..^20]), content[^20..]);
#pragma warning restore CA5350
        return Encoding.UTF8.GetString(aes.DecryptCbc(content[..^20], Derive(settings.ivPassword, settings.ivSalt, 16)));
    }

    /// <summary>Changes a file's JSON and seals it again, as a file of the game's own would be.</summary>
    private void Reseal(string name, Func<string, string> change) =>
        File.WriteAllBytes(PathOf(name), SaveHelper.Seal(change(OpenByHand(name)), encryption));

    private void StampVersion(string version) =>
        SaveHelper.Save(new Version { saveVersion = version }, PathOf("Version.json"), encryption, new StringEnumConverter());

    /// <param name="Progress">One number out of each of the player, inventory and state documents.</param>
    private sealed record Start(bool IsNew, Player Player, long[] Progress);

    /// <summary>Fails at chosen steps, a write half way through. To fail from one step on is to die there.</summary>
    private sealed class FailingDisk : SaveDisk
    {
        /// <summary>
        /// Counts the steps on matching paths alone: in Step the increment stands behind the
        /// &amp;&amp; and is skipped for other files.
        /// </summary>
        private int steps;

        public Predicate<int> FailsAt { get; init; } = _ => false;

        /// <summary>
        /// Every path contains the empty string, so by default all files count.
        /// </summary>
        public string OnlyFile { get; init; } = "";

        public int Failures { get; private set; }

        public HashSet<string?> Threads { get; } = [];

        public override void Write(string path, byte[] content)
        {
            // Once the process is dead it tears no further file.
            if (Failures == 0)
            {
                // Leaves half the content behind if Step throws next, as a process dying in
                // mid-write would; otherwise the full write below replaces it.
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
            }

            Step(path);
            File.WriteAllBytes(path, content);
        }

        public override void Move(string from, string to)
        {
            // Comes before the move, so a failed move leaves both files as they were. The source
            // path decides whether it counts.
            Step(from);
            base.Move(from, to);
        }

        private void Step(string path)
        {
            Threads.Add(Thread.CurrentThread.Name);
            if (path.Contains(OnlyFile) && FailsAt(steps++))
            {
                Failures++;
                throw new IOException("The disk is gone.");
            }
        }
    }
}
