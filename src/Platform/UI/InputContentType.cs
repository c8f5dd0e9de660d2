namespace Platform.UI;

/// <summary>Which characters an input field takes.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>Digits with an optional leading minus.</summary>
    Integer,
    /// <summary>Digits, one decimal point and an optional leading minus.</summary>
    Decimal,
    /// <summary>Same as <see cref="Integer"/>.</summary>
    IntegerNumber = Integer,
    /// <summary>Same as <see cref="Decimal"/>.</summary>
    DecimalNumber = Decimal,
}
