namespace Kessa.Core.Level;

/// <summary>A level's mode. The numbers are stored in the level rows.</summary>
public enum GoalTarget
{
    NotAssign = -1,
    Score = 0,
    BringDown = 1,
    Mirelane = 2,
    RescueVS = 3,
    RescueMouse = 4,
    RescueGingerMan = 5,
    BonusRoulette = 6,
    BonusScore = 7,
    Jelly = 8,
    Digging = 9,
    CollectCracker = 10,
}
