namespace Content.Kit.Valley;

/// <summary>What a road is made of; it sets its width, surface and markings.</summary>
public enum RoadKind
{
    /// <summary>Asphalt with two carriageways of two lanes each and a median.</summary>
    Highway,
    /// <summary>Asphalt town street, one lane each way.</summary>
    Street,
    /// <summary>Gravel road, one lane each way.</summary>
    Gravel,
    /// <summary>Dirt track with wheel ruts, one car wide.</summary>
    Track,
}
