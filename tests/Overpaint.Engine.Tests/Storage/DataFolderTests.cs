/*
 * Tests saving to disk through the data folder and the settings store, and which links the device
 * agrees to open. The disk tests work in a temporary folder of their own, deleted after the world
 * is disposed. To play a new run of the game, a test calls Restart and then installs a new
 * DataFolder over the same path, so only what reached the disk can come back. Failures come either
 * from FailingStore, which breaks a write at a chosen step, or from a real path or file that
 * cannot be used.
 */
using Overpaint.Engine.Storage;

namespace Overpaint.Engine.Tests.Storage;

public sealed class DataFolderTests : WorldTest
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("overpaint-");

    public override void Dispose()
    {
        base.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteThatFailsAtAnyStepLeavesTheFileWhollyOldOrWhollyNew(bool diskStaysDead)
    {
        byte[] old = [1, 2, 3];
        byte[] next = [9, 8, 7, 6, 5];
        var disk = new DiskFileStore(_folder.FullName);
        var steps = 0;
        // Each round fails one step later than the last, until the failing step lies beyond those
        // the write needs and it succeeds.
        for (var isSaved = false; !isSaved; steps++)
        {
            // The old bytes go straight to the real disk, past the failing store, so each round
            // starts from the same file.
            disk.Write("deep/save", old);
            Restart();
            World.Install(new DataFolder(new FailingStore(disk, steps, diskStaysDead)));

            isSaved = DataFolder.Write("deep/save", next);

            Assert.Equal(isSaved ? next : old, disk.Read("deep/save"));
            // A disk that stays dead fails the clean-up as well, so a leftover temporary file is
            // only forbidden when the disk recovers.
            Assert.True(diskStaysDead || !disk.Exists("deep/save.tmp"));
        }
        Assert.True(steps > next.Length, "The sweep must have cut the write short at every byte.");
    }

    [Fact]
    public void AFolderThatCannotBeWrittenDoesNotStopTheGame()
    {
        // An ordinary file stands where the folder should be, so nothing can be created beneath
        // it.
        var notAFolder = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(notAFolder, "");
        World.Install(new DataFolder(new DiskFileStore(notAFolder)));

        SettingsStore.SetInt("wins", 3);
        Step();

        Assert.False(DataFolder.Write("save", [1]));
        Assert.False(DataFolder.Append("log", [1], flushToDisk: true));
        // Nothing could be saved, so the value has to come from memory.
        Assert.Equal(3, SettingsStore.GetInt("wins"));
    }

    [Fact]
    public void TheSettingsStoreKeepsEachKindOfValueAcrossRuns()
    {
        UseTheFolder();
        SettingsStore.SetInt("int", -7);
        SettingsStore.SetFloat("float", 0.1f);
        SettingsStore.SetString("gone", "soon");
        Step();
        Assert.True(DataFolder.Exists(SettingsStore.FileName));
        // These two changes come after the step that saved the file, so Restart has to write them
        // out.
        SettingsStore.DeleteKey("gone");
        SettingsStore.SetString("text", "自己 \"quoted\"");

        Restart();
        Assert.Equal(
            """
            {
              "int": {
                "int": -7
              },
              "float": {
                "float": 0.1
              },
              "text": {
                "string": "\u81EA\u5DF1 \u0022quoted\u0022"
              }
            }
            """,
            File.ReadAllText(Path.Combine(_folder.FullName, SettingsStore.FileName))
        );
        UseTheFolder();

        Assert.Equal(-7, SettingsStore.GetInt("int"));
        Assert.Equal(0.1f, SettingsStore.GetFloat("float"));
        Assert.Equal("自己 \"quoted\"", SettingsStore.GetString("text"));
        // The key exists but holds a string, so asking for an int gives the fallback.
        Assert.Equal(5, SettingsStore.GetInt("text", fallback: 5));
        Assert.False(SettingsStore.HasKey("gone"));
    }

    /// <summary>
    /// The cases are an empty file, a bare null, zero bytes, JSON cut short, and valid JSON with an
    /// array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"wins": {"int": 3}, "na""")]
    [InlineData("""{"wins": [3]}""")]
    public void ADamagedSettingsStoreIsSetAsideAndStartsEmpty(string text)
    {
        var path = Path.Combine(_folder.FullName, SettingsStore.FileName);
        File.WriteAllText(path, text);
        UseTheFolder();

        Assert.False(SettingsStore.HasKey("wins"));
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("https://example.com/policy#terms", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebLinksAreOpened(string link, bool isOpened)
    {
        Uri? opened = null;
        World.Install(new Device(new DeviceFacts { Browser = uri => opened = uri }));

        Device.OpenLink(link);

        // AbsoluteUri returns the normal form of a link, so the web links above are already
        // written that way, closing slash included.
        Assert.Equal(isOpened ? link : null, opened?.AbsoluteUri);
    }

    private void UseTheFolder() => World.Install(new DataFolder(new DiskFileStore(_folder.FullName)));

    /// <summary>Fails at one step, where each byte written counts as a step; a dead disk fails all later ones too.</summary>
    private sealed class FailingStore(IFileStore disk, int failingStep, bool staysDead) : IFileStore
    {
        /// <summary>
        /// Counts across Write, Move and Delete together; each round of the sweep makes a new
        /// store, which starts again at zero.
        /// </summary>
        private int _step;

        public string Root => disk.Root;

        public bool Exists(string name) => disk.Exists(name);

        public byte[] Read(string name) => disk.Read(name);

        public void Append(string name, ReadOnlySpan<byte> bytes, bool flushToDisk) =>
            throw new NotSupportedException();

        /// <summary>
        /// Rewrites the file with a prefix one byte longer each time. Five bytes take six steps,
        /// for lengths 0 to 5; a failure at step 3 comes before the third byte and leaves two in
        /// the file.
        /// </summary>
        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
            for (var length = 0; length <= bytes.Length; length++)
            {
                TakeStep();
                disk.Write(name, bytes[..length]);
            }
        }

        public void Move(string from, string to)
        {
            TakeStep();
            disk.Move(from, to);
        }

        public void Delete(string name)
        {
            TakeStep();
            disk.Delete(name);
        }

        private void TakeStep()
        {
            // The count moves on even when the step throws, so a disk that does not stay dead
            // works again at the very next call.
            var step = _step++;
            if (step == failingStep || (staysDead && step > failingStep))
                throw new IOException("No space left on device.");
        }
    }
}
