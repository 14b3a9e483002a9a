using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>"Statistics": fills the page's rows with the player's figures as the page opens.</summary>
public class StatisticsController : BaseController
{
    public Text[] labels = [];
    public Text[] values = [];

    protected override void Start()
    {
        base.Start();
        var rows = Statistics.Rows();
        for (var i = 0; i < rows.Count && i < labels.Length; i++)
        {
            labels[i].Value = rows[i].Label;
            values[i].Value = rows[i].Value;
        }
    }
}
