namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>A recipe, and the state of its job.</summary>
public sealed class RecipeItem : ResearchableUnlockableItem
{
    public new const string mc_sItemType = "RecipeItem";

    private const string c_sliderRate = "slider_rate";
    private const string c_jobProgress = "progress";
    private const string c_inProgress = "in_progress";
    private const string c_sustain = "sustain";

    // Where each trait was last found, since a catch-up reads and writes them in each of its steps.
    private int m_sliderRateAt;
    private int m_jobProgressAt;
    private int m_inProgressAt;
    private int m_sustainAt;

    /// <summary>The share of its full speed, from 0 to 1, at which it runs by itself.</summary>
    public float sliderRate
    {
        get => GetTraitFloat(c_sliderRate, 1, ref m_sliderRateAt);
        set => SetItemTrait(c_sliderRate, Math.Clamp(value, 0, 1), ref m_sliderRateAt);
    }

    /// <summary>In cycles. It shares its key with the research progress, which is over by the time there is a job.</summary>
    public float currentJobProgress
    {
        get => GetTraitFloat(c_jobProgress, 0, ref m_jobProgressAt);
        set
        {
            if (float.IsNaN(value))
                Log.Error("Error: Trying to set currentJobProgress to NaN");
            else
                SetItemTrait(c_jobProgress, value, ref m_jobProgressAt);
        }
    }

    /// <summary>A job has been paid for and is running.</summary>
    public bool buildInProgress
    {
        get => GetTraitBool(c_inProgress, false, ref m_inProgressAt);
        set => SetItemTrait(c_inProgress, value, ref m_inProgressAt);
    }

    /// <summary>The seconds for which it still runs by itself.</summary>
    public double remainingSustainTime
    {
        get => GetTraitDouble(c_sustain, 0, ref m_sustainAt);
        set => SetItemTrait(c_sustain, Math.Max(0, value), ref m_sustainAt);
    }

    public bool automatedByGenerationTime => remainingSustainTime > 0;

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        if (sliderRate != 1)
            sliderRate = 1;
        if (currentJobProgress != 0)
            currentJobProgress = 0;
        if (buildInProgress)
            buildInProgress = false;
        if (remainingSustainTime != 0)
            remainingSustainTime = 0;
    }
}
