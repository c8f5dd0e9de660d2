namespace Platform.Animation;

/// <summary>An entry of a <see cref="SlotList{T}"/> that remembers where it sits.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
