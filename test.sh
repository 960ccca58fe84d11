#!/usr/bin/env bash
# Checks the format, builds everything and runs every test. Installs what the window tests need:
# a virtual X server, Mesa for software OpenGL, xdotool for input and ImageMagick for screenshots.
set -euo pipefail
cd "$(dirname "$0")"

install_missing_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package sudo=()
    for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 imagemagick; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    ((EUID == 0)) || sudo=(sudo)
    echo "Installing ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

install_missing_packages
dotnet restore
dotnet build -c Release --no-restore
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
status=0
run_one() {
    local name=$1
    shift
    dotnet test "$@" -c Release --no-build >"$logs/$name.log" 2>&1 || {
        local status=$?
        touch "$logs/$name.failed"
        return "$status"
    }
}
export -f run_one
export logs
# What waits on real time runs at this script's own priority and the rest below it, so the processor serves the
# first before the second: the real sockets of tests/server and the window tests' hunts, fights and measurements
# keep real time, while the world-stepped tests step their worlds on their own clocks and only take longer.
# The runtime's profile-guided recompiling costs those short processes more than it gains them.
later=(env DOTNET_TieredPGO=0 nice -n 10)
# The format check needs no build and decides nothing about the tests, so it runs beside them.
"${later[@]}" dotnet format --verify-no-changes --no-restore >"$logs/format.txt" 2>&1 &
format=$!
waiting=()
run_one server tests/server &
waiting+=($!)
# The window tests run in groups side by side, a process each with its own displays, the tests of a group one at a
# time. The fights and hunts of two windows, which need the most frames in real time, are in the first group, so no
# two of them share the processor, and the other groups run a little below it, so the measurements beside them do
# not starve them; the README's server and copies among them hold the server's fixed ports. The battle measurement
# steps its world as fast as it can and runs with the world-stepped tests; every other window test is in the last
# group.
window_groups=(
    "fights BattleTests TeamsTests FirstCommandTests ReadmeTests PlayingTogetherTests"
    "soak SoakBenchCommandTests WindowTests PicturesTests"
)
others=FullyQualifiedName!~Window.Tests.BenchCommandTests.
beside=()
for group in "${window_groups[@]}"; do
    read -r name classes <<<"$group"
    filter=
    for class in $classes; do
        filter+="${filter:+|}FullyQualifiedName~Window.Tests.$class."
        others+="&FullyQualifiedName!~Window.Tests.$class."
    done
    "${beside[@]}" bash -c 'run_one "$@"' _ "window-$name" tests/window --filter "$filter" &
    waiting+=($!)
    beside=(nice -n 5)
done
"${beside[@]}" bash -c 'run_one "$@"' _ window-others tests/window --filter "$others" &
waiting+=($!)
tests=$("${later[@]}" dotnet test tests/game -c Release --no-build --list-tests 2>/dev/null \
    | sed -n 's/^ *\([A-Za-z]*\.Tests\.[A-Za-z]*\.[A-Za-z]*\.[A-Za-z_0-9]*\).*/\1/p' | sort -u)
areas=$(sed -n 's/^\([A-Za-z]*\.Tests\.[A-Za-z]*\)\..*/\1/p' <<<"$tests" | sort -u)
# The areas of whole worlds run a process for each test, the longest areas first: each such test steps several
# clients for minutes, and an area's tests in one process ran one after another long after the rest had ended.
# Theories of one test stay together. The other areas are many short tests, a process each.
longest=(Vardelin.Tests.Stress Vardelin.Tests.Rooms Vardelin.Tests.Combat Vardelin.Tests.Walkthrough
    Vardelin.Tests.Playthrough Vardelin.Tests.Scenarios)
jobs=$(nproc 2>/dev/null || echo 4)
# More side by side than eight only adds memory: the crowd scenarios step several clients each.
((jobs <= 8)) || jobs=8
{
    echo "window-battle-bench tests/window --filter FullyQualifiedName~Window.Tests.BenchCommandTests."
    for area in "${longest[@]}"; do
        for test in $(grep -F "$area." <<<"$tests" || true); do
            echo "${test#"$area".} tests/game --filter FullyQualifiedName=$test"
        done
    done
    for area in $(grep -vxF -f <(printf '%s\n' "${longest[@]}") <<<"$areas" || true); do
        echo "$area tests/game --filter FullyQualifiedName~$area."
    done
    echo "stage tests/stage"
    echo "framework tests/framework"
} | "${later[@]}" xargs -P "$jobs" -L 1 bash -c 'run_one "$@"' _ || status=$?
for pid in "${waiting[@]}"; do
    wait "$pid" || status=$?
done
# The logs of the runs that passed come first and those of the runs that failed last, so the end of the output,
# which is what a short view of it keeps, shows what went wrong.
ordered=("$logs/server.log")
for log in "$logs"/*.log; do
    [[ $log == "$logs/server.log" || $log == "$logs"/window-*.log ]] || ordered+=("$log")
done
ordered+=("$logs"/window-*.log)
for log in "${ordered[@]}"; do
    [[ -e ${log%.log}.failed ]] || cat "$log"
done
for log in "${ordered[@]}"; do
    [[ ! -e ${log%.log}.failed ]] || cat "$log"
done
if ! wait "$format"; then
    status=1
    cat "$logs/format.txt"
    echo "The format check failed: dotnet format --no-restore mends it."
fi
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
        gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") failed += $(i + 1); if ($i == "Passed:") passed += $(i + 1) }
    } END { printf "%d passed, %d failed\n", passed, failed }' "$logs"/*.log
# A run that failed is named with the tests that failed in it; a run that ended before its summary names none.
for log in "${ordered[@]}"; do
    [[ -e ${log%.log}.failed ]] || continue
    echo "Failed: $(basename "$log" .log)"
    sed -n 's/^ *Failed \([^ ].*\) \[[^]]*\]$/  \1/p' "$log"
done
exit "$status"
