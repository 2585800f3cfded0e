namespace Vorlic.Playtest;

/// <summary>How the scripted player plays: in full and on time, most of the work with noise, or the least it can.</summary>
public enum Skill
{
    Perfect,
    Average,
    Monkey,
}
