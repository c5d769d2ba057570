using System.Collections.Concurrent;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// The window tests' questions of where an element is: lines read from the standard input on a thread of their
/// own, answered on the main thread after a frame is drawn, so each answer describes what is on the screen.
/// </summary>
internal sealed class ElementQuestions
{
    readonly ConcurrentQueue<string> asked = new();

    public ElementQuestions()
    {
        var reader = new Thread(Read) { IsBackground = true, Name = "element questions" };
        reader.Start();
    }

    void Read()
    {
        // Ends with the input: the test that asked has gone.
        while (Console.In.ReadLine() is { } line)
            if (line.Length > 0) asked.Enqueue(line);
    }

    public void AnswerAll()
    {
        // The console writes each line through at once.
        while (asked.TryDequeue(out var question)) Console.Out.WriteLine(ElementRects.Answer(question));
    }
}
