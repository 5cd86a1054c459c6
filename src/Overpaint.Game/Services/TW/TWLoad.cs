namespace Overpaint.Game.Services.TW;

/// <summary>Whether this install has registered, and whether it is in the control cohort, which is for good.</summary>
public static class TWLoad
{
    public const string CohortKey = "cohort";
    public const string ControlCohort = "control";

    public static bool IsFirstStart => !TunewellSave.ExistFirstStart();

    public static void FirstStartOK() => TunewellSave.SaveFirstStart();

    /// <summary>An install that missed its first answer has already played without the experiment's values.</summary>
    public static void FirstStartError()
    {
        TunewellSave.SaveFirstStart();
        SetAsControl();
    }

    public static void SetAsControl()
    {
        if (TunewellSave.ExistsCohort())
            return;
        BaseParams.AddParam(CohortKey, ControlCohort);
        TunewellSave.SaveCohort(new() { [CohortKey] = ControlCohort });
    }
}
