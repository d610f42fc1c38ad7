/*
 * Parses a command id in Init; Start runs it and ends the step.
 */
using System.Globalization;

namespace Vendrix.UI.Guide;

/// <summary>Runs one command and ends at once.</summary>
public class GuideScript : BaseGuide
{
    public int commandId;

    public override void Init(GuideManager manager, Vendrix.Data.Tables.GuideConfigData row)
    {
        base.Init(manager, row);
        // Unparsable text sets the id to 0, and Start still runs it.
        int.TryParse(guideParams[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out commandId);
    }

    public override void Start()
    {
        base.Start();
        CommandUtil.ExcuteCommand(commandId);
        End();
    }
}
