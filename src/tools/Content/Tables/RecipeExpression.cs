/*
 * Computes an expression in one pass by recursive descent, without building a tree. Evaluate
 * starts at Sum, which calls Product, then Power, Unary and Atom; each level handles operators
 * that bind tighter than those of its caller, and Atom returns to Sum for parentheses and
 * arguments. The levels share one cursor, position, which moves forward only. Malformed input ends
 * in a FormatException, which TableRecipe turns into an error with a line.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Tools.Content.Tables;

/// <summary>Evaluates the arithmetic of a table recipe: numbers, variables, + - * / % ^, parentheses and a few functions.</summary>
public sealed class RecipeExpression
{
    readonly string text;
    readonly IReadOnlyDictionary<string, double> variables;
    /// <summary>
    /// Index of the next unread character of text.
    /// </summary>
    int position;

    RecipeExpression(string text, IReadOnlyDictionary<string, double> variables)
    {
        this.text = text;
        this.variables = variables;
    }

    /// <exception cref="FormatException">The expression is malformed or names an unknown variable or function.</exception>
    public static double Evaluate(string text, IReadOnlyDictionary<string, double> variables)
    {
        var expression = new RecipeExpression(text, variables);
        double value = expression.Sum();
        expression.SkipSpace();
        // Sum returns at the first character it cannot use, so anything left is an error: "2 3"
        // yields 2 and then fails on "3".
        if (expression.position < text.Length)
            throw new FormatException(
                $"unexpected \"{text[expression.position..]}\" in \"{text}\""
            );
        return value;
    }

    /// <summary>
    /// Works from left to right, so 10 - 4 - 3 is (10 - 4) - 3 = 3.
    /// </summary>
    double Sum()
    {
        double value = Product();
        while (true)
        {
            if (Accept('+'))
                value += Product();
            else if (Accept('-'))
                value -= Product();
            else
                return value;
        }
    }

    /// <summary>
    /// Follows C# double arithmetic: the remainder takes the sign of the left side, so -7 % 3 is
    /// -1, and dividing by zero gives an infinity or NaN, not an exception.
    /// </summary>
    double Product()
    {
        double value = Power();
        while (true)
        {
            if (Accept('*'))
                value *= Power();
            else if (Accept('/'))
                value /= Power();
            else if (Accept('%'))
                value %= Power();
            else
                return value;
        }
    }

    /// <summary>
    /// Recurses for the exponent, which groups from the right: 2^3^2 is 2^9 = 512. The base comes
    /// from Unary, so a minus binds tighter than the power and -2^2 is 4; an exponent may have a
    /// sign too, as in 2^-1 = 0.5.
    /// </summary>
    double Power()
    {
        double value = Unary();
        return Accept('^') ? Math.Pow(value, Power()) : value;
    }

    double Unary() => Accept('-') ? -Unary() : Atom();

    double Atom()
    {
        SkipSpace();
        if (Accept('('))
        {
            double inner = Sum();
            Require(')');
            return inner;
        }
        int start = position;
        // Takes the whole run of digits and points and lets double.Parse judge it, so "1.2.3"
        // fails there. Exponents are not part of a number: "1e3" reads 1 and then stops at "e3".
        if (position < text.Length && (char.IsDigit(text[position]) || text[position] == '.'))
        {
            while (
                position < text.Length && (char.IsDigit(text[position]) || text[position] == '.')
            )
                position++;
            return double.Parse(
                text.AsSpan(start, position - start),
                NumberStyles.Float,
                CultureInfo.InvariantCulture
            );
        }
        while (
            position < text.Length
            && (char.IsLetterOrDigit(text[position]) || text[position] == '_')
        )
            position++;
        string name = text[start..position];
        if (name.Length == 0)
            throw new FormatException($"a number or a name is missing in \"{text}\"");
        // Only the parenthesis after a name makes it a function, so a variable may share its name
        // with one.
        if (!Accept('('))
            return variables.TryGetValue(name, out double value)
                ? value
                : throw new FormatException($"unknown name \"{name}\" in \"{text}\"");
        // At least one argument is read, so "min()" fails in Atom with a missing number or name.
        var args = new List<double> { Sum() };
        while (Accept(','))
            args.Add(Sum());
        Require(')');
        return Call(name, args);
    }

    /// <summary>
    /// Name and argument count are matched together, so pow with three arguments is reported as
    /// unknown. Halves round away from zero: round(2.5) is 3 and round(-2.5) is -3.
    /// </summary>
    double Call(string name, List<double> args) =>
        (name, args.Count) switch
        {
            ("floor", 1) => Math.Floor(args[0]),
            ("ceil", 1) => Math.Ceiling(args[0]),
            ("round", 1) => Math.Round(args[0], MidpointRounding.AwayFromZero),
            ("sqrt", 1) => Math.Sqrt(args[0]),
            ("abs", 1) => Math.Abs(args[0]),
            ("pow", 2) => Math.Pow(args[0], args[1]),
            ("min", > 0) => Fold(args, Math.Min),
            ("max", > 0) => Fold(args, Math.Max),
            _ => throw new FormatException(
                $"unknown function {name} with {args.Count} arguments in \"{text}\""
            ),
        };

    /// <summary>
    /// Needs a non-empty list, which the "&gt; 0" patterns in Call ensure.
    /// </summary>
    static double Fold(List<double> args, Func<double, double, double> pick)
    {
        double value = args[0];
        for (int i = 1; i < args.Count; i++)
            value = pick(value, args[i]);
        return value;
    }

    /// <summary>
    /// Skips white space in either case, but consumes the character only on a match, so callers can
    /// try one operator after another.
    /// </summary>
    bool Accept(char c)
    {
        SkipSpace();
        if (position < text.Length && text[position] == c)
        {
            position++;
            return true;
        }
        return false;
    }

    void Require(char c)
    {
        if (!Accept(c))
            throw new FormatException($"\"{c}\" expected in \"{text}\"");
    }

    void SkipSpace()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
    }
}
