/*
 * Checks how the numbered arguments of an effect are joined into one comma-separated text.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Spaceobj;

public class EffectArgumentsTests
{
    [Fact]
    public void Arguments_join_until_the_first_empty_one()
    {
        Assert.Equal("12", new EffectData { Args1 = "12" }.JoinedArgs());
        // The gap at Args2 ends the joining, so the 4 in Args3 is dropped.
        Assert.Equal("3", new EffectData { Args1 = "3", Args3 = "4" }.JoinedArgs());
        Assert.Equal("", new EffectData { Args2 = "5" }.JoinedArgs());
        Assert.Equal("1,2,3", new EffectData { Args1 = "1", Args2 = "2", Args3 = "3" }.JoinedArgs());
    }

    [Fact]
    public void All_ten_arguments_join_in_order()
    {
        // ShowText is filled as well, to prove that it is not taken for an eleventh argument.
        var data = new EffectData
        {
            Args1 = "a", Args2 = "b", Args3 = "c", Args4 = "d", Args5 = "e",
            Args6 = "f", Args7 = "g", Args8 = "h", Args9 = "i", Args10 = "j", ShowText = "not an argument",
        };

        Assert.Equal("a,b,c,d,e,f,g,h,i,j", data.JoinedArgs());
    }
}
