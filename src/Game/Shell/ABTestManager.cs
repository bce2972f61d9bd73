using Game.Framework;

namespace Game.Shell;

/// <summary>
/// A/B tests by name: each test's group, drawn once by weights and kept in the store under "abtest_" + name. The
/// default test is named "v" + app version; its A/B value ("v" + version + "." + group) goes with every analytics
/// event and prefixes the ad policy's remote keys. Main thread only.
/// </summary>
public static class ABTestManager
{
    static ABTestManager() => GameRuntime.OnReset(static () => functions.Clear());

    public const string KeyPrefix = "abtest_";

    /// <summary>Test name to group, for this run.</summary>
    public static readonly Dictionary<string, int> functions = new(StringComparer.Ordinal);

    /// <summary>The default test's name: "v" + the app version.</summary>
    public static string autoName => "v" + GameApplication.Instance.version;

    /// <summary>autoName + "." + the default test's group, such as "v1.2.0.0".</summary>
    public static string abtValue => autoName + "." + Get().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The test's group; 0 when it has none.</summary>
    public static int Get(string name) => functions.GetValueOrDefault(name);

    public static int Get() => Get(autoName);

    /// <summary>
    /// Gives the test its stored group when that is below the number of weights; otherwise draws one (group i with
    /// probability weights[i] / sum) and stores it at once.
    /// </summary>
    public static void SetWithWeights(string name, int[] weights)
    {
        var key = KeyPrefix + name;
        if (Archive.HasKey(key))
        {
            var stored = Archive.GetInt(key);
            functions[name] = stored;
            if (stored >= 0 && stored < weights.Length)
                return;
        }

        var total = 0;
        foreach (var weight in weights)
            total += weight;
        var r = total > 0 ? GameRuntime.Host.Random.Range(0, total) : 0;
        var group = PickGroup(weights, r);
        functions[name] = group;
        Archive.SetInt(key, group);
        Archive.Save();
    }

    public static void SetWithWeights(int[] weights) => SetWithWeights(autoName, weights);

    /// <summary>An even draw among <paramref name="count"/> groups.</summary>
    public static void Set(string name, int count) => SetWithWeights(name, Enumerable.Repeat(1, Math.Max(0, count)).ToArray());

    public static void Set(int count) => Set(autoName, count);

    /// <summary>Sets the group for this run only.</summary>
    public static void Fixed(string name, int group) => functions[name] = group;

    public static void Fixed(int group) => Fixed(autoName, group);

    /// <summary>The first index whose running sum of weights exceeds <paramref name="r"/>; the number of weights when none does, 0 with none.</summary>
    public static int PickGroup(int[] weights, int r)
    {
        if (weights.Length == 0)
            return 0;
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (r < sum)
                return i;
        }

        return weights.Length;
    }

    /// <summary>Every test as name + "-" + group, separated by ","; empty when there is none.</summary>
    public static new string ToString() => string.Join(",", functions.Select(static f => f.Key + "-" + f.Value));

    public static void Log(string text) => GameRuntime.Log.Info(string.Format("<color=#FFFF00>{0}</color>", text));
}
