namespace ZVServer.ClientAB;

/// <summary>
/// Draws one weighted group per client experiment when the player is created, keeps it for good, and hands the
/// group letters to the back end with the creation request.
/// </summary>
public sealed class ClientABTestSystem
{
    public const string AB_TEST_GROUP = "AB_TEST_GROUP";

    ClientABTestScriptable? m_clientAB;
    readonly RandomSource m_random;

    public ClientABTestSystem(RandomSource? random = null)
    {
        m_random = random ?? RandomSource.Shared;
    }

    public void Initialise(ClientABTestScriptable? clientAB) => m_clientAB = clientAB;

    /// <summary>Test id to group letter for every test drawn now; null when none was.</summary>
    public JsonTable? AssignGroups()
    {
        if (m_clientAB == null)
            return null;
        var result = new JsonTable();
        foreach (var test in m_clientAB.clientABTests)
        {
            if (string.IsNullOrEmpty(test.tavrinID) || GetGroupIDFromTestID(test.tavrinID) != null || !test.assignPlayers)
                continue;
            var clientID = SelectGroupForTest(test, out var letter);
            result[test.tavrinID] = letter;
            Store(test.tavrinID, clientID);
        }

        return result.Count > 0 ? result : null;
    }

    /// <summary>One weighted draw: the group's value, and its letter ("A" for the first) in <paramref name="groupID"/>.</summary>
    public string? SelectGroupForTest(ClientABTest test, out string groupID)
    {
        var total = 0f;
        foreach (var group in test.groups)
            total += group.weight;
        var roll = m_random.Range(0f, total);
        return SelectGroupForRoll(test, roll, out groupID);
    }

    public static string? SelectGroupForRoll(ClientABTest test, float roll, out string groupID)
    {
        var sum = 0f;
        for (var i = 0; i < test.groups.Count; i++)
        {
            sum += test.groups[i].weight;
            if (roll <= sum)
            {
                groupID = Letter(i);
                return test.groups[i].clientID;
            }
        }

        groupID = Letter(test.groups.Count);
        return null;
    }

    public string? GetGroupIDFromTestID(string? tavrinID)
    {
        if (string.IsNullOrEmpty(tavrinID))
            return null;
        var group = ZVCore.Umbrella.Core?.GetString(AB_TEST_GROUP, "", tavrinID);
        return string.IsNullOrEmpty(group) ? null : group;
    }

    static void Store(string tavrinID, string? clientID) => ZVCore.Umbrella.Core?.SetString(AB_TEST_GROUP, clientID ?? "", tavrinID);

    static string Letter(int index) => ((char)('A' + index)).ToString();
}
