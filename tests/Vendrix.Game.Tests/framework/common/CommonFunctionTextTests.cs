/*
 * Checks that CommonFunction.GetQualityStr turns a quality number into a name from the language
 * table, using three rows loaded in the constructor.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public class CommonFunctionTextTests : Vendrix.Game.Tests.Data.RefDataFixture
{
    public CommonFunctionTextTests() => Load(Vendrix.Data.Tables.RefLanguageList.Instance, """
        [
          {"ItemId": 2050, "Name": "普通", "English": "Common", "Traditional": "普通"},
          {"ItemId": 2051, "Name": "优秀", "English": "Fine", "Traditional": "優秀"},
          {"ItemId": 2054, "Name": "传说", "English": "Legend", "Traditional": "傳說"}
        ]
        """);

    /// <summary>
    /// Quality n reads id 2049 + n, so 2 gives 2051 and 5 gives 2054. 9 falls back to the name of
    /// quality 1, while 3 leads to id 2052, which has no row.
    /// </summary>
    [Theory]
    [InlineData(2, "Fine")]
    [InlineData(5, "Legend")]
    [InlineData(1, "Common")]
    [InlineData(9, "Common")]
    [InlineData(3, "")]
    public void GetQualityStr_reads_the_quality_names(int quality, string expected)
    {
        Vendrix.Data.Tables.RefDataLinks.Language = () => "English";
        Assert.Equal(expected, CommonFunction.GetQualityStr(quality));
    }
}
