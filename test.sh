#!/usr/bin/env bash
# Installs what is missing, builds everything and runs every test project, the window tests under Xvfb included.
# Ends with one line of its own, "N passed, M failed", totalled over all projects.
set -uo pipefail
cd "$(dirname "$0")"
source scripts/deps.sh
need_dotnet || exit 1
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool || exit 1

if ! dotnet build Varnquist.sln -c Release -v quiet -nologo -clp:ErrorsOnly; then
    echo "The build failed."
    echo "0 passed, 1 failed"
    exit 1
fi

passed=0 failed=0 status=0
log=$(mktemp)
for proj in tests/Varnquist.Engine.Tests tests/Varnquist.Game.Tests tests/Varnquist.Desktop.Tests; do
    echo "== $proj"
    dotnet test "$proj" -c Release --no-build -nologo 2>&1 | tee "$log"
    [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
    summary=$(grep -E '^(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+' "$log" | tail -n 1)
    if [ -z "$summary" ]; then
        echo "$proj reported no results."
        failed=$((failed + 1))
        status=1
        continue
    fi
    f=$(sed -E 's/.*Failed: +([0-9]+),.*/\1/' <<<"$summary")
    p=$(sed -E 's/.*Passed: +([0-9]+),.*/\1/' <<<"$summary")
    passed=$((passed + p))
    failed=$((failed + f))
done
rm -f "$log"
[ "$failed" -eq 0 ] || status=1
[ "$passed" -gt 0 ] || status=1
echo "$passed passed, $failed failed"
exit $status
