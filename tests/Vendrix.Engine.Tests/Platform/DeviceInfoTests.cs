/*
 * Checks the install id kept on disk, the choice of a language from culture names and locale
 * variables, and the parsing of hardware text. The id tests go through static state in DeviceInfo,
 * DataFolder and Log, so the constructor points that state at a fresh temporary folder and Dispose
 * undoes it. DeviceInfo.Reset stands in for a restart: it drops what is held in memory, and the
 * next read has to come from the id file. The language and hardware parsers are mostly called
 * directly with sample text, which keeps their results independent of the machine that runs them.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tests.Storage;

namespace Vendrix.Engine.Tests.Platform;

public class DeviceInfoTests : IDisposable
{
    readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every case. Clearing the
    /// captured log matters because some tests assert an exact number of entries.
    /// </summary>
    public DeviceInfoTests()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        DeviceInfo.Reset();
        DataFolder.Use(_folder.Path);
    }

    /// <summary>
    /// The data folder is released before the temporary folder is disposed, so the static state no
    /// longer points at a directory that is going away.
    /// </summary>
    public void Dispose()
    {
        DeviceInfo.Reset();
        DataFolder.Use(null);
        _folder.Dispose();
    }

    /// <summary>
    /// Builds the path without creating the file; the first test relies on that when it asserts the
    /// file is absent.
    /// </summary>
    string IdFile => _folder.File(InstallId.FileName);

    [Fact]
    public void The_install_id_is_created_once_and_kept_across_starts()
    {
        Assert.False(File.Exists(IdFile));
        // The first read creates the id and writes it; nothing was on disk until this line.
        var first = DeviceInfo.installId;

        Assert.True(Guid.TryParse(first, out var guid) && guid != Guid.Empty);
        Assert.Equal(first, File.ReadAllText(IdFile).Trim());
        Assert.Equal(first, DeviceInfo.installId);

        // After the reset the value can only match if it was read back from the file. The empty
        // log then shows that neither the creation nor the reload reported a problem.
        DeviceInfo.Reset();
        Assert.Equal(first, DeviceInfo.installId);
        Assert.Empty(Log.Captured);
    }

    [Fact]
    public void Each_data_folder_has_its_own_install_id()
    {
        var here = DeviceInfo.installId;
        using var other = new TempFolder();
        // There is no DeviceInfo.Reset here on purpose for the check: changing the folder must by
        // itself stop the id remembered for the previous folder from being returned.
        DataFolder.Use(other.Path);
        Assert.NotEqual(here, DeviceInfo.installId);
    }

    /// <summary>
    /// The cases cover an empty file, whitespace, an id that parses but is Guid.Empty, and text
    /// that does not parse. The third shows that a successful parse is not enough to accept the
    /// content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    [InlineData("not an id \u0001")]
    public void An_empty_or_damaged_id_file_is_replaced_by_a_fresh_id(string content)
    {
        File.WriteAllText(IdFile, content);
        var id = DeviceInfo.installId;
        Assert.True(Guid.TryParse(id, out var guid) && guid != Guid.Empty);
        Assert.Equal(id, File.ReadAllText(IdFile).Trim());
        // The first read could be right in memory alone; reading again after a reset proves that
        // the replacement reached the disk and is accepted from there.
        DeviceInfo.Reset();
        Assert.Equal(id, DeviceInfo.installId);
    }

    [Fact]
    public void An_id_file_from_an_earlier_run_is_read_as_it_stands()
    {
        // The trailing newline must be trimmed from the returned id, while the digits stay as they
        // were written.
        File.WriteAllText(IdFile, "6f9619ff-8b86-d011-b42d-00c04fc964ff\n");
        Assert.Equal("6f9619ff-8b86-d011-b42d-00c04fc964ff", DeviceInfo.installId);
    }

    [Fact]
    public void Without_a_usable_folder_the_id_is_still_never_empty_and_stable_for_the_session()
    {
        // A regular file sits where a parent directory is needed, so the data folder below it
        // cannot be created and the id cannot be saved.
        var blocked = _folder.File("a-file");
        File.WriteAllText(blocked, "x");
        DataFolder.Use(Path.Combine(blocked, "data"));

        var id = DeviceInfo.installId;
        Assert.False(string.IsNullOrEmpty(id));
        Assert.Equal(id, DeviceInfo.installId);
        // Two reads leave one log entry, so the failure is reported on the first read and not
        // repeated on the second.
        Assert.Single(Log.Captured);
    }

    [Fact]
    public void Copies_starting_together_agree_on_one_id()
    {
        var ids = new string[8];
        // ReadOrCreate is called directly to bypass the id DeviceInfo remembers, which makes the
        // calls compete for the file itself. Each iteration writes its own array slot, so the
        // array needs no lock.
        Parallel.For(0, ids.Length, i => ids[i] = InstallId.ReadOrCreate(_folder.Path));
        Assert.Single(ids.Distinct());
        Assert.Equal(ids[0], File.ReadAllText(IdFile).Trim());
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    /// <summary>
    /// A script subtag outranks the region: zh-Hant-CN is Traditional and zh-Hans-HK is Simplified.
    /// Without a script the region decides, and a bare zh stays the general Chinese value.
    /// Underscores, encoding suffixes and letter case make no difference, and names that match no
    /// language give English.
    /// </summary>
    public static TheoryData<string, SystemLanguage> Cultures => new()
    {
        { "zh-CN", SystemLanguage.ChineseSimplified },
        { "zh-SG", SystemLanguage.ChineseSimplified },
        { "zh-Hans", SystemLanguage.ChineseSimplified },
        { "zh-Hans-HK", SystemLanguage.ChineseSimplified },
        { "zh_CN.UTF-8", SystemLanguage.ChineseSimplified },
        { "zh-TW", SystemLanguage.ChineseTraditional },
        { "zh-HK", SystemLanguage.ChineseTraditional },
        { "zh-MO", SystemLanguage.ChineseTraditional },
        { "zh-Hant", SystemLanguage.ChineseTraditional },
        { "zh-Hant-CN", SystemLanguage.ChineseTraditional },
        { "zh_TW.Big5", SystemLanguage.ChineseTraditional },
        { "zh", SystemLanguage.Chinese },
        { "ZH", SystemLanguage.Chinese },
        { "en-US", SystemLanguage.English },
        { "en_GB.UTF-8@euro", SystemLanguage.English },
        { "de-DE", SystemLanguage.German },
        { "fr", SystemLanguage.French },
        { "pt-BR", SystemLanguage.Portuguese },
        { "nb-NO", SystemLanguage.Norwegian },
        { "ja-JP", SystemLanguage.Japanese },
        { "tlh", SystemLanguage.English },
        { "C", SystemLanguage.English },
        { "POSIX", SystemLanguage.English },
        { "", SystemLanguage.English },
    };

    [Theory, MemberData(nameof(Cultures))]
    public void Culture_names_map_to_languages(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCultureName(culture));
    }

    [Fact]
    public void A_real_culture_wins_and_an_invariant_one_falls_back_to_the_locale_variables()
    {
        // The dictionary lookup returns null for a missing variable, just as an unset one would,
        // and it sees entries added later in the test.
        var env = new Dictionary<string, string?> { ["LANG"] = "zh_TW.UTF-8" };
        Assert.Equal(SystemLanguage.ChineseSimplified, SystemLanguages.Detect(new CultureInfo("zh-CN"), env.GetValueOrDefault));
        Assert.Equal(SystemLanguage.ChineseTraditional, SystemLanguages.Detect(CultureInfo.InvariantCulture, env.GetValueOrDefault));

        // LANG is still set to zh_TW here, so the German result shows that LC_ALL takes precedence
        // over it.
        env["LC_ALL"] = "de_DE.UTF-8";
        Assert.Equal(SystemLanguage.German, SystemLanguages.Detect(CultureInfo.InvariantCulture, env.GetValueOrDefault));
        Assert.Equal(SystemLanguage.English, SystemLanguages.Detect(CultureInfo.InvariantCulture, _ => null));
    }

    [Fact]
    public void Overrides_replace_what_the_system_says()
    {
        DeviceInfo.Override(new DeviceOverrides
        {
            InstallId = "fixed", SystemLanguage = SystemLanguage.ChineseTraditional, DeviceModel = "Phone",
            SystemMemorySize = 1024, ProcessorFrequency = 1800, ProcessorCount = 2, OperatingSystem = "Test OS",
        });
        Assert.Equal("fixed", DeviceInfo.installId);
        Assert.Equal(SystemLanguage.ChineseTraditional, DeviceInfo.systemLanguage);
        Assert.Equal("Phone", DeviceInfo.deviceModel);
        Assert.Equal(1024, DeviceInfo.systemMemorySize);
        Assert.Equal(1800, DeviceInfo.processorFrequency);
        Assert.Equal(2, DeviceInfo.processorCount);
        Assert.Equal("Test OS", DeviceInfo.operatingSystem);
        // With an overridden id no file may be created, since the stored id is never needed.
        Assert.False(File.Exists(IdFile));

        DeviceInfo.Override(null);
        Assert.NotEqual("fixed", DeviceInfo.installId);
    }

    [Fact]
    public void This_machine_reports_plausible_values()
    {
        Assert.True(DeviceInfo.systemMemorySize > 0);
        // Zero is allowed because the frequency parser returns 0 when neither of its sources gives
        // a number.
        Assert.True(DeviceInfo.processorFrequency >= 0);
        Assert.True(DeviceInfo.processorCount > 0);
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.deviceModel));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.operatingSystem));
    }

    /// <summary>
    /// The kB figure is divided by 1024: 16315548 / 1024 is about 15933.15, reported as 15933. The
    /// MemTotal line may stand anywhere in the text, and a missing or unreadable figure gives 0.
    /// </summary>
    public static TheoryData<string?, int> MemInfo => new()
    {
        { "MemTotal:       16315548 kB\nMemFree:         1000 kB\n", 15933 },
        { "MemFree:  1 kB\nMemTotal: 1048576 kB", 1024 },
        { "MemTotal: lots", 0 },
        { "", 0 },
        { null, 0 },
    };

    [Theory, MemberData(nameof(MemInfo))]
    public void Memory_is_read_from_meminfo_in_megabytes(string? text, int expected)
    {
        Assert.Equal(expected, HardwareInfo.MemoryMegabytes(text));
    }

    /// <summary>
    /// The first "cpu MHz" entry is used and rounded, so 2399.996 gives 2400 and the later 3100 is
    /// ignored. Without such an entry the driver's kHz value is divided by 1000, so 1800000 gives
    /// 1800; BogoMIPS is not taken for a frequency.
    /// </summary>
    public static TheoryData<string?, string?, int> CpuInfo => new()
    {
        { "processor\t: 0\ncpu MHz\t\t: 2399.996\nprocessor\t: 1\ncpu MHz\t\t: 3100.000\n", null, 2400 },
        { "processor\t: 0\nBogoMIPS\t: 48.00\n", "1800000\n", 1800 },
        { "processor\t: 0\n", null, 0 },
        { null, "garbage", 0 },
    };

    [Theory, MemberData(nameof(CpuInfo))]
    public void Processor_frequency_comes_from_cpuinfo_or_the_frequency_driver(string? cpuinfo, string? maxKhz, int expected)
    {
        Assert.Equal(expected, HardwareInfo.ProcessorMegahertz(cpuinfo, maxKhz));
    }

    /// <summary>
    /// A product that already starts with the vendor is not prefixed again, and placeholder
    /// products are dropped. With nothing usable left the name is "Desktop" plus the architecture,
    /// which is computed here so that the expectation follows the machine.
    /// </summary>
    public static TheoryData<string?, string?, string> Models => new()
    {
        { "LENOVO\n", "20XW\n", "LENOVO 20XW" },
        { "Dell Inc.", "Dell Inc. XPS 13", "Dell Inc. XPS 13" },
        { "QEMU", "Standard PC (Q35 + ICH9, 2009)", "QEMU Standard PC (Q35 + ICH9, 2009)" },
        { "ASUS", "System Product Name", "ASUS" },
        { null, "To be filled by O.E.M.", "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture },
    };

    [Theory, MemberData(nameof(Models))]
    public void Device_model_joins_vendor_and_product_and_skips_placeholders(string? vendor, string? product, string expected)
    {
        Assert.Equal(expected, HardwareInfo.DeviceModel(vendor, product));
    }

    [Fact]
    public void Os_text_is_the_release_pretty_name()
    {
        // NAME= is also the tail of PRETTY_NAME=, so the key must be matched as a whole. The
        // surrounding quotes are removed, and a text without the key gives null.
        Assert.Equal("Debian GNU/Linux 12 (bookworm)", HardwareInfo.OsPrettyName("NAME=\"Debian GNU/Linux\"\nPRETTY_NAME=\"Debian GNU/Linux 12 (bookworm)\"\n"));
        Assert.Null(HardwareInfo.OsPrettyName("NAME=x"));
    }
}
