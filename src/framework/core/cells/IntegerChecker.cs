using System;

namespace Vorn;

/// <summary>A change detector with a dead band: reports a value that moved at least <see cref="Delta"/>.</summary>
public partial struct IntegerChecker
{
    public int Delta;
    public int Value;

    public void Reset() => Value = 0;

    /// <summary>The value is truncated toward zero.</summary>
    public bool Check(float value) => Check((int)value);

    /// <summary>The value is taken by its floor.</summary>
    public bool Check(FInt value) => Check((int)value);

    private bool Check(int v)
    {
        if (v == Value)
        {
            return false;
        }
        if (Math.Abs((long)v - Value) >= Delta)
        {
            Value = v;
            return true;
        }
        return false;
    }
}

/// <summary>A one-sided change detector: reports a value that rose at least <see cref="Delta"/>.</summary>
public partial struct Integer64Checker
{
    public long Delta;
    public long Value;

    public void Reset() => Value = 0;

    public bool Check(long value)
    {
        if (value >= unchecked(Value + Delta))
        {
            Value = value;
            return true;
        }
        return false;
    }
}
