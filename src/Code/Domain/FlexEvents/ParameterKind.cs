namespace Code.Domain.FlexEvents;

/// <summary>The three kinds of value an event parameter can hold.</summary>
public enum ParameterKind
{
    Text,
    Int,
    Double,
}
