/*
 * Checks the encrypted JSON store, the byte cache and the file collections on a real temporary
 * folder. Tests write through QzJson, QzBytes, QzPrefs or QzFileCollection, then read back or
 * inspect the files directly, often after planting a damaged or half-written one. Where a file
 * lands depends on the sign-in: StorePupil selects a pupil's folder and QzPrefs.Clear returns to
 * the shared one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGameKit;

namespace Lumora.Tests.Kit;

public class FileStoreTests
{
    [Fact]
    public void NamesAndCiphersAreThoseThatOtherBuildsRead()
    {
        using var kit = new TestKit();
        const string plain = """{"name":"น้องฟ้า"}""";
        // A fixed result, so a change of key, mode, padding or text encoding fails here instead of
        // leaving existing files unreadable.
        const string cipher = "FtTUkpDUlpJ1aSJ1UsGVEH1mZznJEkVFN2hgHNaTZYI6ojIhbyXJ9t4WnMHEg1at";

        Assert.Equal(cipher, QzAESEncryption.Encrypt(plain));
        Assert.Equal(plain, QzAESEncryption.Decrypt(cipher));
        Assert.Equal("16D49501A65F69559F2974916B0E4D1D1BCC566B8040DC7ED6AFFC2C7CBE1FD6", QzBytes.GetStringSha256Hash("1234"));
        Assert.Equal("", QzBytes.GetStringSha256Hash(""));

        TestKit.StorePupil("s01");
        QzJson.Write(@"A:B/C\D", plain);
        QzBytes.Write("http://a/b.png", [7]);

        // The colon, slash and backslash of the key each become a dash in the file name, under a
        // folder named teacher_pupil.
        Assert.Equal(cipher, File.ReadAllText(kit.Folder.Combine("t01_s01", QzPrefs.VERSION + "JSON", "A-B-C-D.aes")));
        Assert.True(File.Exists(kit.Folder.Combine("t01_s01", QzPrefs.VERSION + "BYTES", "7EF3A44149B1BE9298DF924C6E2B1705")));
    }

    [Fact]
    public void SharedFilesMoveToThePupilWhoSignsInButHalfWrittenOnesDoNot()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s01");
        QzJson.Write("maps", Json.Of("[1]"));
        Json.AssertIs("[1]", QzJson.Read("maps"));
        // Signs the pupil out, so the writes that follow go to the shared folder and [1] is out of
        // reach.
        QzPrefs.Clear();

        Assert.Null(QzJson.Read("maps"));
        QzJson.Write("maps", Json.Of("[2]"));
        QzBytes.Write("picture", [7]);
        // Looks like a write that was interrupted before its file was moved into place.
        File.WriteAllText(Path.Combine(QzJson.GetCommonDir(), "torn.aes.draft"), "AAA");
        TestKit.StorePupil("s01");

        // The shared [2] replaces the pupil's older [1] at sign-in.
        Json.AssertIs("[2]", QzJson.Read("maps"));
        Assert.Equal([7], QzBytes.Read("picture"));
        Assert.Equal(["maps.aes"], Directory.GetFiles(QzJson.GetPersonalDir()).Select(Path.GetFileName));

        TestKit.StorePupil("s02");
        // The second pupil finds nothing, which shows that the shared files were moved to the
        // first and not copied.
        Assert.Null(QzJson.Read("maps"));
        Assert.False(QzBytes.Has("picture"));
    }

    [Fact]
    public void CallersMayChangeWhatTheyReadAndStampsStayTexts()
    {
        using var kit = new TestKit();
        // Json.NET turns such a text into a date by default, which could lose its offset or
        // format. The final comparison needs it unchanged.
        const string stored = "[{ sendAt: '2024-05-01T08:30:00.000+07:00' }]";
        var written = Json.Of(stored);
        QzJson.Write("chat", written);

        // Changes the tree that was written and two that were read. None of this may reach the
        // store, so each caller must hold a tree of its own.
        written[0]!["sendAt"] = "writer";
        QzJson.ReadArray("chat")!.Clear();
        QzJson.ReadObjectList("chat")![0]["sendAt"] = "reader";

        Json.AssertIs(stored, QzJson.Read("chat"));
        // Peek hands out the shared tree itself, unlike Read, so its callers must not change it.
        Assert.Same(QzJson.Peek("chat"), QzJson.Peek("chat"));
        Assert.Throws<JsonReaderException>(() => QzJson.ReadObject("chat"));
    }

    [Fact]
    public void TheCacheLetsGoOfWhatExceedsItsBudget()
    {
        using var kit = new TestKit();
        var trees = Enumerable.Range(0, 8).Select(key => WriteAndPeekMegabyte($"big{key}")).ToList();

        GC.Collect();

        // At least one of the eight trees must still be cached and at most three may be. Weak
        // references let the test watch them without keeping them alive.
        Assert.InRange(trees.Count(tree => tree.IsAlive), 1, 3);
        Assert.NotNull(QzJson.Read("big0"));

        // A method of its own, so that no local variable of the test holds a tree when the
        // collector runs.
        static WeakReference WriteAndPeekMegabyte(string key)
        {
            QzJson.Write(key, new JArray(new string('x', 1_000_000)));
            return new WeakReference(QzJson.Peek(key));
        }
    }

    [Fact]
    public void APlainFileIsReadUntilAnEncryptedOneExistsAndDeleteTakesBoth()
    {
        using var kit = new TestKit();
        File.WriteAllText(QzJson.GetPath("key"), "[1]");
        Json.AssertIs("[1]", QzJson.Read("key"));

        QzJson.Write("key", Json.Of("[2]"));
        Json.AssertIs("[2]", QzJson.Read("key"));

        QzJson.Delete("key");
        // Had Delete removed only the encrypted file, the plain [1] would be read again here.
        Assert.Null(QzJson.Read("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void AFileThatDoesNotDecryptReadsAsAbsentAndIsReported(string damage)
    {
        using var kit = new TestKit();
        QzJson.Write("key", Json.Of("['long enough for two blocks']"));
        // Reads once before the damage, so that a tree kept in memory would be noticed if it hid
        // the changed file.
        Assert.NotNull(QzJson.Read("key"));

        File.WriteAllText(Path.ChangeExtension(QzJson.GetPath("key"), ".aes"), damage);

        Assert.Null(QzJson.Read("key"));
        Assert.Equal("QzEncryptor::ReadAllText", Assert.Single(kit.Reports).tagList![^1]);
    }

    [Fact]
    public void AFailedEncryptionOrWriteLeavesTheOldFileAndSetsNoFlag()
    {
        using var kit = new TestKit();
        var sound = kit.Settings;
        QzPrefs.SetMissions(Json.Of("{ old: 1 }"));

        // This initialisation vector is too short for AES, so encryption fails before anything can
        // be written. The restart makes the changed settings take effect.
        kit.Settings = sound with { Secrets = sound.Secrets with { FileIv = "00" } };
        kit.Restart();
        QzPrefs.SetMissions(Json.Of("{ new: 1 }"));
        Assert.Equal("QzEncryptor::WriteAllText", Assert.Single(kit.Reports).tagList![^1]);
        QzPrefs.SetNames(Json.Of("{}"));
        // HasNames must not claim a value whose file was never written.
        Assert.False(QzPrefs.HasNames);

        kit.Settings = sound;
        kit.Restart();
        // A folder in the place of the draft file makes the write itself fail. Unlike the failed
        // encryption, which is only reported, this one reaches the caller as an exception.
        Directory.CreateDirectory(Path.ChangeExtension(QzJson.GetPath(QzPrefs.FIREBASE_MISSIONS), ".aes.draft"));
        Assert.ThrowsAny<SystemException>(() => QzPrefs.SetMissions(Json.Of("{ new: 1 }")));

        Json.AssertIs("{ old: 1 }", QzPrefs.GetMissions());
    }

    [Theory]
    [InlineData("../..", "../x")]
    [InlineData("/tmp/a", @"..\b?")]
    [InlineData("class.json", "pupil.json")]
    public void IdsFromOutsideNeverChooseTheFolder(string teacher, string pupil)
    {
        using var kit = new TestKit();
        TestKit.StorePupil(pupil, teacher);

        QzPrefs.SetMapSheets(teacher, Json.Of("{}"), false);
        QzFileCollection<QzFileObject>.FindOrCreateNew("", pupil);

        // Searches the whole kit folder, so a store file put anywhere else inside it would be
        // found. It must lie exactly two levels down, in the pupil's folder and the store folder
        // within.
        var store = new FileInfo(Assert.Single(Directory.GetFiles(kit.Folder.Path, "*.aes", SearchOption.AllDirectories)));
        Assert.Equal(QzJson.GetPersonalDir(), store.DirectoryName);
        Assert.Equal(kit.Folder.Path, store.Directory!.Parent!.Parent!.FullName);
        // The id inside the file stays as given, although it cannot serve as a file name
        // unchanged.
        Assert.Equal(pupil, Assert.Single(new QzFileCollection<QzFileObject>()).id);
    }

    [Fact]
    public void ACollectionIsASortedSnapshotOfWholeFiles()
    {
        using var kit = new TestKit();
        var opened = QzFirebaseTask.Collection;
        opened.Add(new QzFirebaseTask { id = "20", name = "second" });
        opened.Add(new QzFirebaseTask { id = "10", name = "first" });
        // Add keeps the file that already has this id, so "first" stays; InsertOrUpdate below
        // replaces it.
        opened.Add(new QzFirebaseTask { id = "10", name = "ignored" });
        // Would sort first if it were read, and its content is not valid JSON.
        File.WriteAllText(Path.Combine(opened.path, "05.json.draft"), "{");

        // The collection was read before the calls to Add, which change the folder but not this
        // snapshot. Asking for Collection again reads the files anew, sorted by id.
        Assert.Empty(opened);
        Assert.Equal(["first", "second"], QzFirebaseTask.Collection.Select(task => task.name));

        QzFileCollection<QzFirebaseTask>.InsertOrUpdate("", new QzFirebaseTask { id = "20", name = "changed" });
        // The id alone decides what is removed, and the file goes even though this snapshot is
        // empty.
        opened.Remove(new QzFirebaseTask { id = "10" });
        var text = QzFirebaseTask.Collection.ToString();

        Assert.StartsWith("[\n    {\n        \"id\": \"20\"", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Equal("changed", Assert.Single(QzJSONFormatter.ToArray<QzFirebaseTask>(text)).name);
        Assert.Empty(QzJSONFormatter.ToList<QzFirebaseTask>("[]"));
    }
}
