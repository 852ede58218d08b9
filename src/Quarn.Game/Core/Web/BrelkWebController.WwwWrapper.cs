using System.Globalization;

namespace Quarn.Game.Core.Web;

public sealed partial class BrelkWebController
{
    /// <summary>Runs one request's transfer, unless a canned result is waiting to take its place.</summary>
    public sealed class WwwWrapper
    {
        private static readonly RuntimeLocal<Queue<MockResult>> s_nextResults = new(() => []);

        private readonly MockResult m_mockResult;

        public WwwWrapper(BrelkRequest request)
        {
            if (!NextResults.TryDequeue(out m_mockResult))
                Www = new(request.m_Url, request.m_PostData, request.m_Headers);
        }

        public enum MockResult
        {
            SUCCESS,
            FAILURE,
        }

        /// <summary>
        /// How the next requests end, without reaching the network. For a developer who wants to see an error path.
        /// </summary>
        public static Queue<MockResult> NextResults => s_nextResults.Value;

        /// <summary>Null with a canned result.</summary>
        public BrelkWWW? Www { get; }

        public bool IsDone => Www?.isDone ?? true;

        public bool isSuccess() => Www is null ? m_mockResult == MockResult.SUCCESS : Www is { isDone: true, error: null };

        /// <summary>The code in the reply's status line.</summary>
        public int status() => int.Parse(Www!.responseHeaders!["STATUS"].Split(' ')[1], CultureInfo.InvariantCulture);
    }
}
