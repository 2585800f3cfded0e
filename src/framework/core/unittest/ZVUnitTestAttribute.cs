namespace ZVCore.UnitTest;

/// <summary>Whether a marked test runs in edit mode or in play mode.</summary>
public enum UnitTestType
{
    EDIT_MODE = 0,
    PLAY_MODE = 1,
}

/// <summary>Marks a public method as a test of the reflective runner: its mode, group, name and priority.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ZVUnitTestAttribute : Attribute
{
    readonly string m_groupName;
    readonly string m_testName;
    readonly int m_priority;
    readonly UnitTestType m_testType;
    bool m_output;

    public ZVUnitTestAttribute(UnitTestType testType, string groupName, string testName, int priority)
    {
        m_testType = testType;
        m_groupName = groupName;
        m_testName = testName;
        m_priority = priority;
    }

    public string GroupName => m_groupName;

    public string TestName => m_testName;

    public int Priority => m_priority;

    public UnitTestType TestType => m_testType;

    public bool Output { get => m_output; set => m_output = value; }
}
