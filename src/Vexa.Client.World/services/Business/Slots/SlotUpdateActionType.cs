namespace Vexa.Client.Services;

/// <summary>What a slot's update event reports: the slot was picked, or its content changed.</summary>
public enum SlotUpdateActionType
{
    SelectAction = 0,
    UpdateDataAction = 1,
}
