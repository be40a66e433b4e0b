using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

public sealed class ContentCatalogTests : IDisposable
{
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

    [Theory]
    [InlineData("Config/ExcelBytes/Item")]
    [InlineData("config/excelbytes/item.bytes")]
    [InlineData("luascripts/global")]
    [InlineData("manifest")]
    public void Other_spellings_find_nothing(string address) =>
        Assert.Null(ContentCatalog.Scan(_content.Root).PathOf(address));

    [Fact]
    public void Labels_follow_the_manifest_folders()
    {
        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal(["config/excelbytes/item", "config/skill/skill_1001", "mapdata/1/data"], catalog.AddressesWithLabel("config"));
        Assert.Equal(["luascripts/global.lua"], catalog.AddressesWithLabel("lua"));
        Assert.Empty(catalog.AddressesWithLabel("missing"));
    }

    [Fact]
    public void Two_files_with_one_address_keep_the_first_and_warn()
    {
        _content.With("UI/Main/Panel.txt", "duplicate");
        using var log = new LogCapture();

        var catalog = ContentCatalog.Scan(_content.Root);

        Assert.Equal("Panel.template", Path.GetFileName(catalog.PathOf("ui/main/panel")));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("ui/main/panel"));
    }

    public void Dispose() => _content.Dispose();
}
