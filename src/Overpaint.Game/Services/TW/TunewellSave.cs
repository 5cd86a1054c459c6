/*
 * Keeps the event SDK's state between runs by handing dictionaries to CryptData under a separate
 * file name for each kind of state. Initialize has to come after TunewellCache.LoadCache, which
 * takes a missing version file, on an install past its first start, as a sign that the queue may
 * be in the older form. TWLoad builds its first-start and cohort decisions on the Exist methods.
 */
namespace Overpaint.Game.Services.TW;

/// <summary>The event SDK's four small files. Of all but the variables, only their existence matters.</summary>
public static class TunewellSave
{
    private const string VarsFile = "TWVars";
    private const string CohortFile = "TWData";
    private const string FirstStartFile = "TWFirstStartCheck";
    private const string VersionFile = "TWVersionHandler";
    private const byte Version = 1;

    public static void Initialize() =>
        CryptData.Save(new() { ["Version"] = BaseParams.SdkVersion }, VersionFile, Version);

    public static bool ExistVersion() => CryptData.ExistsSave(VersionFile);

    public static bool ExistsVars() => CryptData.ExistsSave(VarsFile);

    public static Dictionary<string, object?>? LoadVars() => CryptData.Load(VarsFile);

    /// <summary>
    /// Stores just what it is given: UpdateValues passes the values of one reply, without merging
    /// in those of earlier replies.
    /// </summary>
    public static void SaveVars(Dictionary<string, object?> vars) => CryptData.Save(vars, VarsFile, Version);

    public static bool ExistsCohort() => CryptData.ExistsSave(CohortFile);

    public static Dictionary<string, object?>? LoadCohort() => CryptData.Load(CohortFile);

    public static void SaveCohort(Dictionary<string, object?> cohort) => CryptData.Save(cohort, CohortFile, Version);

    public static bool ExistFirstStart() => CryptData.ExistsSave(FirstStartFile);

    public static void SaveFirstStart() => CryptData.Save(new() { ["FirstStart"] = false }, FirstStartFile, Version);

    public static void ClearSave()
    {
        CryptData.ClearSave(VarsFile);
        CryptData.ClearSave(CohortFile);
        CryptData.ClearSave(FirstStartFile);
        CryptData.ClearSave(VersionFile);
    }
}
