namespace Stage;

/// <summary>Whether new scene objects are being made as templates, as while the asset table runs a factory.</summary>
internal static class Creation
{
    private static int _templateDepth;

    public static bool IsMakingTemplates => _templateDepth > 0;

    /// <summary>Makes objects created until the returned scope ends into templates.</summary>
    public static TemplateScope MakeTemplates()
    {
        _templateDepth++;
        return new TemplateScope();
    }

    public static void Reset() => _templateDepth = 0;

    public readonly struct TemplateScope : IDisposable
    {
        public void Dispose() => _templateDepth--;
    }
}
