namespace Thornwick.Benchmarks;

/// <summary>Measures a few named figures. Every such class of this project is found and run.</summary>
public interface IBenchmark
{
    /// <summary>The word that chooses it, as in <c>./bench engine</c>. Several benchmarks may share one.</summary>
    string suite { get; }

    IEnumerable<(string name, double number)> Run();
}
