#!/usr/bin/env bash
# Builds everything, runs every test project, and prints one summed closing line.
set -uo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/packages.sh
ensure_dotnet || exit 1
ensure_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}" || exit 1

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

# Without a display the desktop tests run under a virtual one: Xvfb picks a free display number itself and
# writes it to the pipe once it accepts connections, so nothing guesses a number or sleeps.
xvfb_pid=""
xvfb_dir=""
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
    [ -n "$xvfb_dir" ] && rm -rf "$xvfb_dir"
}
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
    xvfb_dir=$(mktemp -d)
    mkfifo "$xvfb_dir/ready"
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$xvfb_dir/ready" >/dev/null 2>&1 &
    xvfb_pid=$!
    if read -r -t 30 number <"$xvfb_dir/ready" && [ -n "$number" ]; then
        export DISPLAY=":$number"
    else
        echo "Xvfb did not start; the desktop tests run without a display." >&2
    fi
fi

dotnet build FistBreaker.slnx -c Release -nologo -v q || { echo "0 passed, 1 failed, 0 skipped"; exit 1; }
dotnet test FistBreaker.slnx -c Release --no-build -nologo -v q \
    --logger "trx" --results-directory "$results"
test_status=$?

read -r passed failed skipped < <(
    cat "$results"/*.trx 2>/dev/null | grep -o '<Counters [^>]*>' |
    awk '{
        for (i = 1; i <= NF; i++) {
            split($i, kv, "=");
            gsub(/"/, "", kv[2]);
            if (kv[1] == "passed") p += kv[2];
            if (kv[1] == "failed" || kv[1] == "error" || kv[1] == "timeout" || kv[1] == "aborted") f += kv[2];
            if (kv[1] == "notExecuted") s += kv[2];
        }
    } END { printf "%d %d %d\n", p, f, s }')
if [ "$test_status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
[ "$test_status" -eq 0 ] && [ "$failed" -eq 0 ]
