using Platform.Core;

namespace Game.Freeplay;

/// <summary>Past this line, touching the ground below the stunt course fails the run.</summary>
public sealed class StuntMissionFailCheck : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Body") && FreeModeScript.instance is { } hub) hub.isStuntOn = true;
    }
}
