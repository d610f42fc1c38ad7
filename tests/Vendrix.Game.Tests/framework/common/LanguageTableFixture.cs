/*
 * Loads three language rows into the shared RefLanguageList instance and selects English, so UI
 * tests can look up texts by id. The row for id 0 has real text, which lets a test show that 0 is
 * not looked up at all.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Sprites;

namespace Vendrix.Game.Tests.Framework.Common;

/// <summary>A tiny language table behind the real table class.</summary>
public sealed class LanguageTableFixture : Vendrix.Game.Tests.Data.RefDataFixture
{
    public LanguageTableFixture()
    {
        Load(RefLanguageList.Instance, """
            [
              {"ItemId": 0, "Name": "零", "English": "zero", "Traditional": "零"},
              {"ItemId": 9001, "Name": "等级{0}", "English": "Level {0}", "Traditional": "等級{0}"},
              {"ItemId": 9002, "Name": "开始", "English": "Start", "Traditional": "開始"}
            ]
            """);
        // The language is read at each lookup rather than captured here, so a test may change
        // SystemLanguage afterwards.
        RefDataLinks.Language = () => Vendrix.Data.Profile.GameSettings.SystemLanguage;
        Vendrix.Data.Profile.GameSettings.SystemLanguage = "English";
    }
}
