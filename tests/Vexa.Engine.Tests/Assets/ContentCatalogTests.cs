/*
 * Scans a temporary content folder and checks the addresses the catalog derives from file paths:
 * relative to the root, lower-cased, and without the extension unless the manifest keeps it. The
 * manifest also maps labels to folders. Tests that need a damaged manifest, a duplicate or a link
 * change the folder first and scan afterwards.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

public sealed class ContentCatalogTests : IDisposable
{
    /// <summary>
    /// ConfigX guards the label matching: the config label names the folder Config, and a bare
    /// comparison of prefixes would wrongly take in ConfigX/A.txt as well.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .With("manifest.json", """{ "labels": { "config": ["Config", "MapData"], "lua": ["LuaScripts"] }, "keepExtensions": [".lua"] }""")
        .With("Config/ExcelBytes/Item.bytes", "items")
        .With("Config/Skill/Skill_1001.json", "{}")
        .With("MapData/1/data.json", "{}")
        .With("LuaScripts/Global.lua", "Main = nil")
        .With("UI/Main/Panel.template", """{ "name": "Panel" }""")
        .With("ConfigX/A.txt", "not config");

    [Theory]
    [InlineData("config/excelbytes/item", "Item.bytes")]
    [InlineData("config/skill/skill_1001", "Skill_1001.json")]
    [InlineData("luascripts/global.lua", "Global.lua")]
    [InlineData("ui/main/panel", "Panel.template")]
    public void An_asset_is_found_by_its_lower_cased_address_without_extension(string address, string fileName) =>
        Assert.Equal(fileName, Path.GetFileName(ContentCatalog.Scan(_content.Root).PathOf(address)));

    /// <summary>
    /// The rows are an address in the wrong case, an extension the manifest does not keep, a
    /// missing extension that it does keep, and the manifest itself, which is not listed as an
    /// asset.
    /// </summary>
    [Theory]
    [InlineData("Config/ExcelBytes/Item")]
    [InlineData("config/excelbytes/item.bytes")]
    [InlineData("luascripts/global")]
    [InlineData("manifest")]
    public void Other_spellings_find_nothing(string address) =>
        Assert.Null(ContentCatalog.Scan(_content.Root).PathOf(address));

    /// <summary>
    /// A label may name several folders, so config joins the files of Config and MapData. A label
    /// the manifest does not have gives an empty list rather than an error.
    /// </summary>
    [Fact]
    public void Labels_follow_the_manifest_folders()
    {
        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal(["config/excelbytes/item", "config/skill/skill_1001", "mapdata/1/data"], catalog.AddressesWithLabel("config"));
        Assert.Equal(["luascripts/global.lua"], catalog.AddressesWithLabel("lua"));
        Assert.Empty(catalog.AddressesWithLabel("missing"));
    }

    [Fact]
    public void A_manifest_entry_left_null_is_passed_over_with_a_warning_and_the_rest_holds()
    {
        // This manifest takes the place of the first one. With null instead of MapData, config
        // covers only the two files under Config, and lua has no folders left, yet the .lua entry
        // beside a null still keeps that extension.
        _content.With("manifest.json", """{ "labels": { "config": ["Config", null], "lua": null }, "keepExtensions": [null, ".lua"], "layouts": null }""");
        using var log = new LogCapture();

        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal(["config/excelbytes/item", "config/skill/skill_1001"], catalog.AddressesWithLabel("config"));
        Assert.Empty(catalog.AddressesWithLabel("lua"));
        Assert.Equal("Global.lua", Path.GetFileName(catalog.PathOf("luascripts/global.lua")));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("manifest.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Panel.template and Panel.txt both come down to ui/main/panel. The template, whose name also
    /// sorts first, keeps the address.
    /// </summary>
    [Fact]
    public void Two_files_with_one_address_keep_the_first_and_warn()
    {
        _content.With("UI/Main/Panel.txt", "duplicate");
        using var log = new LogCapture();

        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal("Panel.template", Path.GetFileName(catalog.PathOf("ui/main/panel")));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("ui/main/panel"));
    }

    [Fact]
    public void Links_that_lead_out_of_the_content_folder_are_skipped_with_a_warning()
    {
        using var outside = new TempContent().With("secret.txt", "outside").With("Folder/inner.txt", "outside");
        File.CreateSymbolicLink(Path.Combine(_content.Root, "UI", "Secret.txt"), Path.Combine(outside.Root, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "Away"), Path.Combine(outside.Root, "Folder"));
        // A relative target is resolved from the folder the link is in, so this one leads to the
        // parent of the content root. With the linked file and the linked folder above, that makes
        // the three warnings counted below.
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "Up"), "..");
        using var log = new LogCapture();

        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Null(catalog.PathOf("ui/secret"));
        Assert.Null(catalog.PathOf("away/inner"));
        Assert.DoesNotContain(catalog.Addresses, address => address.StartsWith("up/", StringComparison.Ordinal));
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("is skipped")));
    }

    [Fact]
    public void Links_inside_the_content_folder_count_and_a_folder_leading_back_is_not_walked_again()
    {
        File.CreateSymbolicLink(Path.Combine(_content.Root, "UI", "Alias.template"), Path.Combine(_content.Root, "UI", "Main", "Panel.template"));
        // The link is in UI/Main, so its target is UI, a folder above it. Following it would lead
        // to Main/Again/Main/Again without end.
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "UI", "Main", "Again"), "..");

        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal("Alias.template", Path.GetFileName(catalog.PathOf("ui/alias")));
        Assert.NotNull(catalog.PathOf("ui/main/panel"));
        Assert.DoesNotContain(catalog.Addresses, address => address.Contains("again/", StringComparison.Ordinal));
    }

    public void Dispose() => _content.Dispose();
}
