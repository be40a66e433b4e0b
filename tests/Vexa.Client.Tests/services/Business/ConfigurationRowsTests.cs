using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Net.UserData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>The caches read their rows from the configuration service unless a test replaces them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ConfigurationRowsTests : IDisposable
{
    private readonly ConfigBed _bed = new();
    private readonly FixMessageManager _service = new();

    public ConfigurationRowsTests()
    {
        _service.BuildCaches();
        // The facade's Init is not run here, so the table reader is attached to this service by
        // hand.
        _service.PartnerRows = new LocalDataPartnerRows();
    }

    public void Dispose()
    {
        _service.ReleaseCaches();
        _bed.Dispose();
    }

    [Fact]
    public void The_partner_cache_takes_a_partners_up_star_item_from_the_partner_table()
    {
        var partners = new PartnerData();
        partners.StaticPartnerDatas![300] = new PartnerDataCell { UpStarItem = 104001, Quality = 2, QualificationID = 7, QualificationsExpendID = 8 };
        _bed.Data.M_PartnerData = partners;

        _service.HandleFixMessageCS(new Push().Whole("partner:1", new PartnerMD { ID = 1, Index = 300, CurStar = 1 }).Message);
        // Partner 301 has no row, so its up-star item becomes 0 and the push does not fail.
        _service.HandleFixMessageCS(new Push().Whole("partner:2", new PartnerMD { ID = 2, Index = 301 }).Message);

        var cache = (PartnerMDMgr)_service.GetMDMgr("partner");
        Assert.Equal((104001L, false), cache.PartnerStarRed[300]);
        Assert.Equal((0L, false), cache.PartnerStarRed[301]);
        Assert.Equal(new PartnerRowView(104001, 2, 7, 8), new LocalDataPartnerRows().GetPartner(300));
        // A missing row reads as null, not as an empty row.
        Assert.Null(new LocalDataItemRows().GetItem(-5));
    }
}
