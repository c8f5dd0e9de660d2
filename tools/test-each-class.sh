#!/usr/bin/env bash
# Runs every test class on its own (a fresh test process each), so no class depends on the
# order or on what an earlier class left behind. Prints one line per failing class and exits 1
# when any failed. Usage: tools/test-each-class.sh [tests/Project ...]
set -uo pipefail
cd "$(dirname "$0")/.."
projects=("$@")
[ ${#projects[@]} -eq 0 ] && projects=(tests/Platform.Tests tests/Game.Tests)
log="$(mktemp)"
trap 'rm -f "$log"' EXIT
failed=0 total=0
for project in "${projects[@]}"; do
  dotnet build "$project" -v q -nologo >/dev/null || { echo "build failed: $project"; exit 1; }
  # Fully qualified class names from the test list ("Namespace.Class.Method(...)").
  mapfile -t classes < <(dotnet test "$project" --no-build --list-tests 2>/dev/null \
    | sed -n 's/^    //p' | sed 's/(.*//' | sed 's/\.[^.]*$//' | sort -u)
  for class in "${classes[@]}"; do
    total=$((total + 1))
    if dotnet test "$project" --no-build --filter "FullyQualifiedName~${class}." >"$log" 2>&1; then
      printf 'ok    %s\n' "$class"
    else
      failed=$((failed + 1))
      printf 'FAIL  %s\n' "$class"
      grep -E '^\s+Failed |Error Message' -A2 "$log" | head -12
    fi
  done
done
echo "classes: $total, failed alone: $failed"
[ "$failed" -eq 0 ]
